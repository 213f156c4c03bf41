/*
 * Drives the button focus with simulated keys and checks where it lands, what its ring shows and
 * what Enter clicks. The constructor lays out four buttons through Add, which keeps each one by
 * name and logs its clicks. Tests then pass a string of key names to Tap, which runs one frame per
 * key, and compare the focus or the click log. Some tests first cover, disable or add something on
 * that same canvas layout.
 */
using System.Numerics;
using Engine.Input;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

/// <summary>Playing the interface with the keys: a focus that moves between the buttons a click could reach, and Enter.</summary>
public sealed class FocusTests
{
    private readonly Runtime runtime = Create();
    private readonly Dictionary<string, Button> buttons = [];
    private readonly List<string> clicked = [];

    public FocusTests()
    {
        // Two rows: A B C across the top (screen y 260), D under B.
        var canvas = Canvas(runtime);
        Add(canvas.Object, "A", new Vector2(-300f, 100f));
        Add(canvas.Object, "B", new Vector2(0f, 100f));
        Add(canvas.Object, "C", new Vector2(300f, 100f));
        Add(canvas.Object, "D", new Vector2(20f, -150f));
    }

    /// <summary>
    /// With no focus yet, Tab and Down start at the first button while ShiftTab and Up start at the
    /// last. "Down Down Up" therefore goes A, D, B.
    /// </summary>
    [Theory]
    [InlineData("Tab", "A")]
    [InlineData("Tab Tab Tab Tab", "D")]
    [InlineData("Tab Tab Tab Tab Tab", "A")] // round again
    [InlineData("ShiftTab", "D")]
    [InlineData("Tab ShiftTab ShiftTab", "C")]
    [InlineData("Tab Right Right", "C")]
    [InlineData("Tab Right Right Right", "C")] // nothing further: it stays
    [InlineData("Tab Right Down", "D")]
    [InlineData("Tab Down", "D")] // D is below, though not straight under A
    [InlineData("Down Down Up", "B")] // the first arrow picks the first button; from D, B is straight up
    [InlineData("Up", "D")]
    public void KeysMoveTheFocusInReadingOrderAndByDirection(string keys, string focused)
    {
        Tap(keys);

        Assert.Same(buttons[focused], runtime.Ui.Focus.Focused);
        // The ring must match the button's rect in screen pixels, not in canvas units.
        AssertRect(buttons[focused].GetComponent<RectTransform>()!.ScreenRect, runtime.Ui.Focus.Ring!.Value);
    }

    [Fact]
    public void EnterPressesTheFocusedButtonOnceAndNothingBeforeAFocusShows()
    {
        // Nothing is focused yet, so this Enter must leave the click log empty.
        Tap("Enter");
        Assert.Empty(clicked);

        Tap("Tab Tab Enter");

        Assert.Equal(["B"], clicked);
    }

    [Fact]
    public void APanelOverTheButtonsKeepsTheFocusAmongItsOwn()
    {
        var panel = Canvas(runtime, sortingOrder: 5, name: "Panel");
        // Covers the whole 1280 by 720 screen on a higher canvas, so a click can no longer reach A
        // to D. Yes and No are added after it and so lie on top of it, still within reach.
        var cover = Image(panel.Object, "Cover", new Vector2(1280f, 720f));
        cover.RaycastTarget = true;
        Add(panel.Object, "Yes", new Vector2(-100f, 0f));
        Add(panel.Object, "No", new Vector2(100f, 0f));

        // Three tabs go Yes, No and round to Yes again; had A to D still counted, the third would
        // land elsewhere.
        Tap("Tab Tab Tab Enter");

        Assert.Same(buttons["Yes"], runtime.Ui.Focus.Focused);
        Assert.Equal(["Yes"], clicked);
    }

    [Fact]
    public void AButtonThatCannotBePressedIsPassedOver()
    {
        buttons["B"].Interactable = false;

        Tap("Tab Tab");

        Assert.Same(buttons["C"], runtime.Ui.Focus.Focused);
    }

    [Fact]
    public void ThePointerHidesTheFocusAndEnterThenDoesNothing()
    {
        Tap("Tab");
        // An empty spot: A, the nearest button, covers x 260..420, y 220..300. The focus is hidden
        // by the use of the pointer, not by a click on something.
        Press(runtime, new Vector2(40f, 40f));
        Release(runtime, new Vector2(40f, 40f));

        Assert.Null(runtime.Ui.Focus.Ring);
        Tap("Enter");
        Assert.Empty(clicked);
    }

    [Fact]
    public void AViewThatPagedWithAnArrowKeepsItAndTheFocusStays()
    {
        var pager = Image(runtime.World.Find("Canvas")!, "Pager", new Vector2(10f, 10f)).Object.AddComponent<PagingProbe>();
        Tap("Tab");
        // Switched on only after Tab has put the focus on A, so the Right that follows is the one
        // arrow the probe can take. Without the probe it would move the focus to B.
        pager.Using = true;

        Tap("Right");

        Assert.Same(buttons["A"], runtime.Ui.Focus.Focused);
        Assert.Equal(1, pager.Steps);
    }

    private void Add(Scenes.SceneObject parent, string name, Vector2 position)
    {
        // The listener captures the name, so clicked holds names in click order. Names must
        // differ, since a repeated one would replace the earlier entry in buttons.
        var button = Button(parent, name, new Vector2(160f, 80f), position);
        button.OnClick.AddListener(() => clicked.Add(name));
        buttons[name] = button;
    }

    private void Tap(string keys)
    {
        foreach (string key in keys.Split(' '))
        {
            runtime.Keys.Press(key switch
            {
                "Tab" => Key.FocusNext,
                "ShiftTab" => Key.FocusPrevious,
                "Right" => Key.PageOn,
                "Left" => Key.PageBack,
                "Up" => Key.Up,
                "Down" => Key.Down,
                "Enter" => Key.Confirm,
                _ => throw new ArgumentException(key),
            });
            // A frame after each key lets the interface handle it before the next one is pressed;
            // pressing them together would not give separate steps.
            runtime.Frame(1f / 60f);
        }
    }

    /// <summary>A view that takes the arrows for its own paging, as a page view under the pointer does.</summary>
    private sealed class PagingProbe : Scenes.Component
    {
        public bool Using { get; set; }

        public int Steps { get; private set; }

        /// <summary>
        /// Use marks the step as taken, which is what keeps the focus from moving on the same
        /// arrow. Steps counts the frames in which that happened, so 1 means the press was seen
        /// once.
        /// </summary>
        protected internal override void OnUpdate()
        {
            if (Using && Runtime.Paging.Step != 0)
            {
                Steps++;
                Runtime.Paging.Use();
            }
        }
    }
}
