/*
 * Registers texts and templates with a ResourceLibrary and looks them up by path. A path that is
 * unknown, or a text that cannot be read, gives null instead of an exception, so callers have to
 * check the result.
 */
using Engine.Resources;
using Engine.Scenes;

namespace Engine.Tests.Resources;

public sealed class ResourceLibraryTests
{
    private readonly ResourceLibrary library = new();

    [Fact]
    public void EmbeddedTextsAreFoundByPathAsShipped()
    {
        library.AddEmbeddedTexts(typeof(ResourceLibraryTests).Assembly, "Samples/");

        Assert.True(library.HasText("Samples/7"));
        // The text holds both kinds of line ending, and both must come back unchanged.
        Assert.Equal("Number: 2\r\nTower: 0/1\n", library.LoadText("Samples/7"));
    }

    [Theory]
    [InlineData("Samples/8")]
    [InlineData("samples/7")]
    [InlineData("")]
    public void AMissingPathReadsAsNothing(string path)
    {
        // The sample that exists is "Samples/7", so "samples/7" shows that paths are matched by
        // case.
        library.AddEmbeddedTexts(typeof(ResourceLibraryTests).Assembly, "Samples/");

        Assert.Null(library.LoadText(path));
    }

    [Fact]
    public void AnUnreadableTextReadsAsNothingInsteadOfFailing()
    {
        // The text is given as a function that throws: the path still counts as present, and only
        // loading it yields null.
        library.AddText("Levels/3", () => throw new IOException("disk gone"));

        Assert.True(library.HasText("Levels/3"));
        Assert.Null(library.LoadText("Levels/3"));
    }

    [Fact]
    public void TemplatesAreFoundByPathAndBuildFreshCopies()
    {
        var runtime = Runtime.CreateHeadless();
        // The function makes a new object at each call, which is why two copies of one template
        // differ.
        library.AddTemplate("Prefabs/EffectItem/IcePower", new Template("IcePower", r => new SceneObject(r, "IcePower")));

        var template = library.LoadTemplate("Prefabs/EffectItem/IcePower")!;
        var first = runtime.Instantiate(template);
        var second = runtime.Instantiate(template);

        Assert.NotSame(first, second);
        Assert.True(first.ActiveInHierarchy);
        Assert.Null(library.LoadTemplate("Prefabs/EffectItem/Nothing"));
    }
}
