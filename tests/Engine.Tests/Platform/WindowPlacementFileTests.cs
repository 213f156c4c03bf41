/*
 * Checks that a window placement survives a save and a load, and that a missing, damaged or
 * unwritable file ends in a null or a log line and not in an exception. Each test has its own
 * temporary folder and a MemoryLog whose lines it counts. The File helper builds a new
 * WindowPlacementFile over that folder, so a load through it reads what an earlier instance saved.
 */
using Engine.Logging;
using Engine.Platform;
using Engine.Tests.Prefs;

namespace Engine.Tests.Platform;

public sealed class WindowPlacementFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void APlacementComesBackAsItWasSaved()
    {
        // A negative X is a valid position and must not be taken for damage.
        var placement = new WindowPlacement(1600, 900, -1200, 40, Fullscreen: true);

        File(log).Save(placement);

        Assert.Equal(placement, File(log).Load());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void NoFileYetMeansTheDefaultWindowWithoutAWord()
    {
        Assert.Null(File(log).Load());
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "Width": 900, "Height": 560, "X": 0, "Fullscreen": false }""")]
    [InlineData("""{ "Width": "wide", "Height": 560, "X": 0, "Y": 0, "Fullscreen": false }""")]
    [InlineData("""{ "Width": 10, "Height": 560, "X": 0, "Y": 0, "Fullscreen": false }""")]
    [InlineData("""{ "Width": 900, "Height": 99999, "X": 0, "Y": 0, "Fullscreen": false }""")]
    [InlineData("""{ "Width": 900, "Height": 560, "X": 2147483647, "Y": 0, "Fullscreen": false }""")]
    [InlineData("""{ "Width": 900, "Height": 560, "X": 0, "Y": 0, "Fullscreen": 1 }""")]
    public void ADamagedFileIsIgnoredWithOneLineAndNeverBreaksTheNextSave(string text)
    {
        var file = File(log);
        System.IO.File.WriteAllText(file.Path, text);

        // Well-formed JSON is refused too when Y is missing, a width of 10 or a height of 99999 is
        // out of range, or Fullscreen is 1 and not a boolean.
        Assert.Null(file.Load());
        Assert.Single(log.Lines, line => line.StartsWith("warning: the window settings", StringComparison.Ordinal));

        var placement = new WindowPlacement(800, 600, 10, 20, false);
        file.Save(placement);
        Assert.Equal(placement, File(log).Load());
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsReportedOnceAndNotThrown()
    {
        string blocked = folder.Combine("blocked");
        // No folder can be made where a plain file already has the name, so both saves below fail.
        System.IO.File.WriteAllText(blocked, "a file where the data folder should be");
        var file = WindowPlacementFile.In(blocked, log);

        file.Save(new WindowPlacement(800, 600, 0, 0, false));
        file.Save(new WindowPlacement(900, 600, 0, 0, false));

        Assert.Single(log.Lines, line => line.StartsWith("error: the window settings could not be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// This method hides the File class, which is why the tests write System.IO.File in full.
    /// </summary>
    private WindowPlacementFile File(ILog into) => WindowPlacementFile.In(folder.Path, into);
}
