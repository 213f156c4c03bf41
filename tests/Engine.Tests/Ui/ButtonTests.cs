/*
 * Drives two buttons through simulated pointer presses, moves and releases, and counts the clicks
 * that reach their listeners. The constructor sets up a canvas with buttons A and B side by side;
 * the tests aim at them through named screen points. Besides clicks, they check interactability,
 * the tint that is drawn, and what happens when a listener throws. The runtime and the counters
 * belong to the instance, and xUnit makes a new one for each test case, so the counts start at
 * zero.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Screen points around a centre of (640, 360). Button A is 100 wide and 200 to the left, so it
    /// spans 390 to 490 across and 310 to 410 down, and A-edge at (485, 400) is just inside. Moving
    /// or resizing the buttons means changing these too.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["A"] = new Vector2(440f, 360f),
        ["A-edge"] = new Vector2(485f, 400f),
        ["B"] = new Vector2(840f, 360f),
        ["Empty"] = new Vector2(640f, 100f),
    };

    private readonly Runtime runtime = Create();
    private readonly Button a;
    private readonly Button b;
    private int clicksA;
    private int clicksB;

    public ButtonTests()
    {
        var canvas = Canvas(runtime);
        a = Button(canvas.Object, "A", new Vector2(100f, 100f), new Vector2(-200f, 0f));
        b = Button(canvas.Object, "B", new Vector2(100f, 100f), new Vector2(200f, 0f));
        a.OnClick.AddListener(() => clicksA++);
        b.OnClick.AddListener(() => clicksB++);
    }

    [Theory]
    [InlineData("A,A", 1, 0)]
    [InlineData("A,A-edge,A", 1, 0)] // moving inside the button is still a click
    [InlineData("A,Empty,A", 1, 0)] // wandering off and back before the release
    [InlineData("A,B", 0, 0)]
    [InlineData("A,Empty", 0, 0)]
    [InlineData("B,A", 0, 0)]
    [InlineData("Empty,A", 0, 0)]
    [InlineData("B,B", 0, 1)]
    public void ClickNeedsPressAndReleaseOnTheSameButton(string path, int expectA, int expectB)
    {
        var points = path.Split(',');
        Press(runtime, Places[points[0]]);
        // The first point is the press and the last the release; only those between are moves.
        // "A,B" therefore has none and jumps straight to the release.
        for (int i = 1; i < points.Length - 1; i++)
        {
            MoveTo(runtime, Places[points[i]]);
        }

        Assert.Equal(0, clicksA + clicksB); // nothing before the release
        Release(runtime, Places[points[^1]]);

        Assert.Equal(expectA, clicksA);
        Assert.Equal(expectB, clicksB);
    }

    [Fact]
    public void EachPressAndReleaseIsOneClick()
    {
        for (int i = 0; i < 3; i++)
        {
            Press(runtime, Places["A"]);
            Wait(runtime, 0.1f); // holding does not repeat
            Release(runtime, Places["A"]);
            Wait(runtime, 0.1f);
        }

        Assert.Equal(3, clicksA);
    }

    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, false, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, true, false, 0)]
    public void OnlyAnInteractableButtonClicks(bool atPress, bool atRelease, bool groupAllows, int expected)
    {
        // The group sits on the button's parent and can forbid the click although the button
        // itself allows it.
        a.Object.Parent!.AddComponent(new CanvasGroup { Interactable = groupAllows });
        a.Interactable = atPress;
        Press(runtime, Places["A"]);
        // Changed while the pointer is down: a button must be interactable at both the press and
        // the release, so switching it on or off halfway gives no click.
        a.Interactable = atRelease;
        Release(runtime, Places["A"]);

        Assert.Equal(expected, clicksA);
    }

    [Fact]
    public void NonInteractableButtonStillTakesThePointer()
    {
        a.Interactable = false;

        // A disabled button still counts as UI under the pointer, so a press on it does not pass
        // to whatever lies behind.
        Assert.Same(a.GetComponent<Image>(), runtime.Ui.Raycast(Places["A"]));
        Assert.True(runtime.Ui.IsPointerOverUi(Places["A"]));
    }

    [Fact]
    public void TargetImageIsTintedByTheStateOverItsOwnColour()
    {
        var image = a.GetComponent<Image>()!;
        image.Color = new Color(255, 0, 0, 255);
        a.PressedColor = new Color(200, 200, 200);
        a.DisabledColor = new Color(100, 100, 100, 128);

        Assert.Equal(new Color(255, 0, 0), DrawnColour(image));

        Press(runtime, Places["A"]);
        Assert.True(a.IsPressed);
        // The tint multiplies channel by channel: 255 x 200 / 255 is 200 for red, while green and
        // blue stay 0.
        Assert.Equal(new Color(200, 0, 0), DrawnColour(image));

        Release(runtime, Places["A"]);
        Assert.Equal(new Color(255, 0, 0), DrawnColour(image));

        a.Interactable = false;
        // Alpha is multiplied as well: 255 x 128 / 255 is 128.
        Assert.Equal(new Color(100, 0, 0, 128), DrawnColour(image));
        Assert.Equal(new Color(255, 0, 0), image.Color); // the image's own colour is left alone
    }

    [Fact]
    public void FaultInAListenerIsLoggedAndLaterListenersStillRun()
    {
        // With this off, the listener's exception ends up in the log and does not come out of
        // Release into the test.
        runtime.RethrowFaults = false;
        int after = 0;
        // Clears the counting listener from the constructor so that the broken one runs first and
        // the next has to run after it.
        a.OnClick.RemoveAllListeners();
        a.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        a.OnClick.AddListener(() => after++);

        Press(runtime, Places["A"]);
        Release(runtime, Places["A"]);
        Press(runtime, Places["B"]);
        Release(runtime, Places["B"]);

        Assert.True(((MemoryLog)runtime.Log).Contains("broken handler"));
        Assert.Equal(1, after);
        Assert.Equal(1, clicksB); // the UI went on working
    }

    /// <summary>
    /// Builds the draw list afresh and finds the item by the identity of its image, so the result
    /// is the colour as drawn, with the button's tint, and not the image's own Color.
    /// </summary>
    private Color DrawnColour(Image image)
    {
        var items = new List<UiDrawItem>();
        runtime.Ui.BuildDrawList(items);
        return items.Find(i => ReferenceEquals(i.Graphic, image)).Color;
    }
}
