using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tests.Battle;
using Game.Tests.Towers;

namespace Game.Tests.Screens;

/// <summary>No text anywhere is drawn in a raw primary colour: every colour comes from the game's palette.</summary>
public sealed class TextColourTests
{
    [Theory]
    [InlineData(GameState.PAUSE)]
    [InlineData(GameState.LOSE)]
    [InlineData(GameState.WIN)]
    public void EveryTextOfTheBattleAndItsEndScreenIsInThePalette(GameState state)
    {
        var run = Arena.Start();
        run.Advance(2f); // the level caption has come up
        var screen = EndScreen.Show(run, state);
        run.Step();

        var texts = AllTexts(run.Runtime);
        Assert.Contains(screen.txtStateGame!, texts);
        Assert.Contains(run.Level.levelText!, texts);
        AssertInPalette(texts);
    }

    /// <summary>The menu, and everything built once and kept over every scene: the adverts, the loading cover.</summary>
    [Fact]
    public void EveryTextOfTheMenuAndOfWhatStaysOverEveryScreenIsInThePalette()
    {
        var runtime = Engine.Runtime.CreateHeadless(8);
        runtime.RethrowFaults = true;
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        for (int i = 0; i < 3; i++)
        {
            runtime.Frame(1f / 60f);
        }

        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
        var texts = AllTexts(runtime);
        Assert.Contains(texts, t => t.Value == "PLAY");
        Assert.Contains(texts, t => t.Value == "Skip"); // the advert overlay's, waiting hidden
        AssertInPalette(texts);
    }

    private static void AssertInPalette(IEnumerable<Text> texts)
    {
        foreach (var text in texts)
        {
            foreach (var (part, colour) in Colours(text))
            {
                Assert.False(IsRaw(colour), $"the {part} of \"{text.Value}\" ({text.Object.Name}) is {colour}");
            }
        }
    }

    /// <summary>Every text in the world, shown or waiting hidden.</summary>
    private static List<Text> AllTexts(Engine.Runtime runtime) => runtime.World.Roots.SelectMany(Texts).ToList();

    /// <summary>Every channel full or empty, and not black, white or grey: pure red, green, blue and their pairs.</summary>
    private static bool IsRaw(Color c) =>
        (c.R is 0 or 255) && (c.G is 0 or 255) && (c.B is 0 or 255) && !(c.R == c.G && c.G == c.B);

    private static IEnumerable<(string Part, Color Colour)> Colours(Text text)
    {
        yield return ("face", text.Color);
        foreach (var (part, colour) in new[] { ("outline", text.Outline), ("shadow", text.Shadow), ("highlight", text.Highlight) })
        {
            if (colour is { } c)
            {
                yield return (part, c);
            }
        }
    }

    private static IEnumerable<Text> Texts(SceneObject node)
    {
        if (node.GetComponent<Text>() is { } text)
        {
            yield return text;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            foreach (var below in Texts(node.GetChild(i)))
            {
                yield return below;
            }
        }
    }
}
