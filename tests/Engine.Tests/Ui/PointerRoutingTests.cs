using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Tests.Ui.UiScene;

namespace Engine.Tests.Ui;

/// <summary>The UI sees the pointer first each frame; colliders only get what it leaves.</summary>
public class PointerRoutingTests
{
    private readonly Runtime runtime = Create();
    private readonly Button button;
    private readonly CanvasGroup group;
    private int clicks;

    public PointerRoutingTests()
    {
        var camera = new SceneObject(runtime, "Camera") { LocalPosition = new Vector3(0f, 0f, -10f) };
        camera.AddComponent<Camera>(); // 48 px per unit, screen centre at the origin
        runtime.AddRoot(camera);

        var canvas = Canvas(runtime);
        var panel = Rect(canvas.Object, "Panel", new Vector2(200f, 100f));
        group = panel.Object.AddComponent<CanvasGroup>();
        button = Button(panel.Object, "Button", new Vector2(200f, 100f)); // x 540..740, y 310..410
        button.OnClick.AddListener(() => clicks++);
    }

    [Theory]
    [InlineData(640f, 360f, 0, 1)] // over both: the button takes it
    [InlineData(640f, 280f, 1, 0)] // the tower sticks out above the button
    [InlineData(100f, 100f, 0, 0)]
    public void PressGoesToTheUiOrElseToColliders(float x, float y, int contacts, int expectedClicks)
    {
        var tower = Tower("Tower", Vector2.Zero, 4f); // x 544..736, y 264..456

        Press(runtime, new Vector2(x, y));
        Release(runtime, new Vector2(x, y));

        Assert.Equal(contacts, tower.Contacts);
        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void GroupThatLetsThePointerThroughHandsItToColliders()
    {
        var tower = Tower("Tower", Vector2.Zero, 4f);
        group.BlocksRaycasts = false;

        Press(runtime, new Vector2(640f, 360f));
        Release(runtime, new Vector2(640f, 360f));

        Assert.Equal(1, tower.Contacts);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PressOnTheUiNeverReachesCollidersWhileHeld()
    {
        var left = Tower("Left", new Vector2(-6f, 0f), 2f); // about x 304..400 on the screen

        Press(runtime, new Vector2(640f, 360f));
        MoveTo(runtime, new Vector2(450f, 360f));
        MoveTo(runtime, new Vector2(350f, 360f)); // a held pointer sliding onto a collider would count
        Release(runtime, new Vector2(350f, 360f));

        Assert.Equal(0, left.Contacts);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void WorldPressSlidingUnderTheUiIsHiddenThere()
    {
        var left = Tower("Left", new Vector2(-6f, 0f), 2f);
        var under = Tower("Under", Vector2.Zero, 1f); // wholly beneath the button
        var right = Tower("Right", new Vector2(6f, 0f), 2f);

        Press(runtime, new Vector2(350f, 360f));
        MoveTo(runtime, new Vector2(640f, 360f));
        MoveTo(runtime, new Vector2(930f, 360f));
        Release(runtime, new Vector2(930f, 360f));

        Assert.Equal(1, left.Contacts);
        Assert.Equal(0, under.Contacts);
        Assert.Equal(1, right.Contacts);
        Assert.Equal(0, clicks); // the UI did not own that press
    }

    private ContactCounter Tower(string name, Vector2 at, float size)
    {
        var tower = new SceneObject(runtime, name) { LocalPosition = new Vector3(at, 0f) };
        tower.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        var counter = tower.AddComponent<ContactCounter>();
        runtime.AddRoot(tower);
        return counter;
    }
}
