using Engine.Logging;

namespace Engine.Tests.Platform;

public sealed class DebugLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("towerduel-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void LinesGoToStandardErrorAndToTheFile()
    {
        string path = Path.Combine(folder, "tower-duel.log");
        var console = new StringWriter();
        using (var log = new DebugLog(path, console))
        {
            log.Info("trazzle: level 3");
            log.Error("store damaged");
        }

        Assert.Equal(["trazzle: level 3", "error: store damaged"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var written = File.ReadAllLines(path);
        Assert.EndsWith(" trazzle: level 3", written[0]);
        Assert.EndsWith(" error: store damaged", written[1]);
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedLeavesStandardError()
    {
        var console = new StringWriter();
        using var log = new DebugLog(folder, console); // a folder, not a file

        log.Info("trazzle: still here");

        Assert.Contains("cannot be opened", console.ToString());
        Assert.Contains("trazzle: still here", console.ToString());
    }
}
