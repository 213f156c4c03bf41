using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tests.Battle;
using Game.Tests.Towers;

namespace Game.Tests.Screens;

/// <summary>No text of the battle's screens is drawn in a raw primary colour: every colour comes from the game's palette.</summary>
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

        var texts = run.Runtime.Rendering.Canvases.SelectMany(c => Texts(c.Object)).ToList();
        Assert.Contains(screen.txtStateGame!, texts);
        Assert.Contains(run.Level.levelText!, texts);
        foreach (var text in texts)
        {
            foreach (var (part, colour) in Colours(text))
            {
                Assert.False(IsRaw(colour), $"the {part} of \"{text.Value}\" ({text.Object.Name}) is {colour}");
            }
        }
    }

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
