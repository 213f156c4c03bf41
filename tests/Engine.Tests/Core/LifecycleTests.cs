/*
 * Pins down which moments components receive, and in what order, as objects are placed, switched,
 * run, destroyed and carried through scene loads. Make attaches a MomentRecorder to each object,
 * and the recorders write into one shared list, so the list shows the order across objects. Take
 * empties that list between phases, so each assertion sees just the moments since the last one.
 * Moments from switching and destroying arrive during the call itself, while starts, updates and
 * pending scene loads need a call to Frame.
 */
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the runtime and the list
    /// start fresh each time.
    /// </summary>
    private readonly Runtime runtime = Runtime.CreateHeadless(seed: 3);
    private readonly List<string> moments = [];

    /// <summary>
    /// Set before any test body runs, so that an exception inside a moment surfaces in the test
    /// instead of passing unnoticed.
    /// </summary>
    public LifecycleTests() => runtime.RethrowFaults = true;

    [Fact]
    public void MomentsComeInOrderAndCreationHappensOnce()
    {
        var item = Make("a");
        runtime.AddRoot(item);
        runtime.Frame(Step);
        runtime.Frame(Step);
        item.SetActive(false);
        item.SetActive(true);
        runtime.Frame(Step);
        runtime.Destroy(item);
        runtime.Frame(Step);

        // No frame runs between switching off and on, yet both moments are recorded, so switching
        // acts at once. The second activation brings neither "created" nor "start" again, and the
        // frame after the destroy adds nothing.
        Assert.Equal(
            [
                "a created", "a activated", "a start", "a update", "a update",
                "a deactivated", "a activated", "a update",
                "a deactivated", "a destroyed",
            ],
            moments);
    }

    [Fact]
    public void EveryStartOfAFrameComesBeforeItsUpdates()
    {
        runtime.AddRoot(Make("a"));
        runtime.AddRoot(Make("b"));
        // Placing the objects has already recorded their creation and activation, which this test
        // leaves out.
        moments.Clear();

        runtime.Frame(Step);
        runtime.Frame(Step);

        Assert.Equal(["a start", "b start", "a update", "b update", "a update", "b update"], moments);
    }

    /// <summary>
    /// The "not placed" case matches no branch of the first switch, so its object stays outside the
    /// world until the second switch adds it as a root.
    /// </summary>
    [Theory]
    [InlineData("inactive itself")]
    [InlineData("inactive parent")]
    [InlineData("not placed")]
    public void AComponentOnAnInactiveObjectGetsNothingUntilActivated(string situation)
    {
        var item = new SceneObject(runtime, "a");
        SceneObject? parent = null;
        switch (situation)
        {
            case "inactive itself":
                item.SetActive(false);
                runtime.AddRoot(item);
                break;
            case "inactive parent":
                parent = new SceneObject(runtime, "parent");
                parent.SetActive(false);
                runtime.AddRoot(parent);
                item.SetParent(parent);
                break;
        }

        // The component joins after the object is already inactive or unplaced, so adding it must
        // not create it either.
        item.AddComponent(new MomentRecorder(moments, "a"));
        runtime.Frame(Step);
        runtime.Frame(Step);
        Assert.Empty(moments);

        switch (situation)
        {
            case "inactive itself":
                item.SetActive(true);
                break;
            case "inactive parent":
                parent!.SetActive(true);
                break;
            default:
                runtime.AddRoot(item);
                break;
        }

        // Both moments come straight from the activation, before a frame has run; the start waits
        // for the next frame and comes just ahead of the first update.
        Assert.Equal(["a created", "a activated"], moments);
        runtime.Frame(Step);
        Assert.Equal(["a created", "a activated", "a start", "a update"], moments);
    }

    [Fact]
    public void ChildrenFollowTheirParentButKeepTheirOwnFlag()
    {
        var parent = Make("p");
        var child = Make("c", parent);
        var grandchild = Make("g", child);
        grandchild.SetActive(false);
        parent.SetActive(false);
        // The parent is off when it is placed, so nothing in the tree wakes; the next assertion
        // would otherwise see extra moments.
        runtime.AddRoot(parent);

        parent.SetActive(true);
        // The grandchild is missing because its own flag is still off, although its parent is now
        // active.
        Assert.Equal(["p created", "p activated", "c created", "c activated"], Take());

        parent.SetActive(false);
        Assert.Equal(["p deactivated", "c deactivated"], Take());
        // Switching the parent off changes the child's effective state but leaves the child's own
        // flag set, which is why the child returns with its parent later.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        // With the parent off, this only sets the grandchild's flag and brings no moment until the
        // parent comes back.
        grandchild.SetActive(true);
        Assert.Empty(Take());

        parent.SetActive(true);
        // The grandchild wakes for the first time here, so it alone is created as well as
        // activated.
        Assert.Equal(["p activated", "c activated", "g created", "g activated"], Take());
    }

    [Fact]
    public void ADestroyedObjectIsNotLivingAndASecondDestroyIsHarmless()
    {
        var parent = Make("p");
        var child = Make("c", parent);
        runtime.AddRoot(parent);
        runtime.Frame(Step);
        // The components are fetched before the destroy so that they can be checked as references
        // to something that no longer lives.
        var parentPart = parent.GetComponent<MomentRecorder>();
        var childPart = child.GetComponent<MomentRecorder>();
        Take();

        runtime.Destroy(parent);

        // The whole tree is deactivated first, parent before child, and only then destroyed in the
        // same order.
        Assert.Equal(["p deactivated", "c deactivated", "p destroyed", "c destroyed"], Take());
        Assert.False(parent.IsLiving);
        Assert.False(child.IsLiving);
        Assert.False(Component.Living(parentPart));
        Assert.False(Component.Living(childPart));
        Assert.DoesNotContain(parent, runtime.World.Roots);

        // Destroying and switching dead objects must be ignored: no moment arrives and the parent
        // does not become active again.
        runtime.Destroy(parent);
        runtime.Destroy(child);
        parent.SetActive(false);
        parent.SetActive(true);
        runtime.Frame(Step);
        Assert.Empty(Take());
        Assert.False(parent.ActiveInHierarchy);
    }

    [Fact]
    public void DestroyingAChildLeavesTheParentRunning()
    {
        var parent = Make("p");
        var child = Make("c", parent);
        runtime.AddRoot(parent);
        runtime.Frame(Step);
        Take();

        runtime.Destroy(child);
        runtime.Frame(Step);

        // The parent had its start in the earlier frame, so the frame after the destroy brings it
        // just an update.
        Assert.Equal(["c deactivated", "c destroyed", "p update"], Take());
        Assert.Equal(0, parent.ChildCount);
        Assert.Null(child.Parent);
        Assert.True(parent.IsLiving);
    }

    [Fact]
    public void AnObjectThatNeverWokeIsDestroyedWithoutMoments()
    {
        var item = Make("a");
        item.SetActive(false);
        runtime.AddRoot(item);

        runtime.Destroy(item);

        // The component was never created, so it is owed neither "deactivated" nor "destroyed".
        Assert.Empty(moments);
        Assert.False(item.IsLiving);
    }

    [Fact]
    public void ASecondSingletonRemovesItselfBeforeAnythingElseRuns()
    {
        var slot = new InstanceSlot();
        var first = Singleton("first", slot);
        var second = Singleton("second", slot);
        // The child hangs below the losing singleton and must go with it before waking, so the
        // expected list holds no moment of its own.
        Make("second-child", second);

        runtime.AddRoot(first);
        runtime.AddRoot(second);
        runtime.Frame(Step);

        Assert.Same(first.GetComponent<SingleInstance>(), slot.Instance);
        Assert.False(second.IsLiving);
        Assert.Equal(["first created", "first activated", "first start", "first update"], moments);
        Assert.Equal(new[] { first }, runtime.World.Roots);

        // Once the first is gone, "living" is false even though the slot is still set, so a newcomer takes over.
        runtime.Destroy(first);
        // AddRoot returns the object it was given, so the newcomer can be placed and kept in one
        // line.
        var third = runtime.AddRoot(Singleton("third", slot));
        Assert.Same(third.GetComponent<SingleInstance>(), slot.Instance);
        Assert.True(third.IsLiving);
    }

    [Fact]
    public void ASceneLoadReplacesTheSceneButKeepsSurvivors()
    {
        runtime.Scenes.Register("First", r =>
        {
            var a = Make("first-a");
            Make("first-a-child", a);
            r.AddRoot(a);
            r.AddRoot(Make("first-b"));
        });
        runtime.Scenes.Register("Second", r => r.AddRoot(Make("second-a")));
        // LoadNow takes effect at once, so the objects of "First" exist on the next line, unlike
        // with LoadScene below.
        runtime.Scenes.LoadNow("First");
        var keeper = runtime.AddRoot(Make("keeper"));
        runtime.MarkSurvivesLoads(keeper);
        // This object sits below "first-a", which the load destroys, so it can only survive by
        // leaving its parent; the null Parent asserted at the end shows that it did.
        var rescued = runtime.World.Find("first-a-child")!;
        runtime.MarkSurvivesLoads(rescued);
        runtime.Frame(Step);
        Take();

        runtime.Scenes.LoadScene("Second");
        Assert.True(runtime.Scenes.IsLoadPending);
        Assert.True(runtime.World.Find("first-a")!.IsLiving); // loads wait for the end of the frame

        runtime.Frame(Step);
        // The load happens within this frame, so the list holds the old scene's last moments
        // together with the new scene's creation and activation.
        var duringLoad = Take();
        runtime.Frame(Step);
        var afterLoad = Take();

        Assert.Equal("Second", runtime.Scenes.ActiveScene);
        Assert.False(runtime.Scenes.IsLoadPending);
        Assert.Contains("first-a destroyed", duringLoad);
        Assert.Contains("first-b destroyed", duringLoad);
        Assert.Contains("second-a activated", duringLoad);
        // The prefix ending in "d" matches both "deactivated" and "destroyed", so survivors may be
        // neither switched off nor removed.
        Assert.DoesNotContain(duringLoad, m => m.StartsWith("keeper d", StringComparison.Ordinal) || m.StartsWith("first-a-child d", StringComparison.Ordinal));
        // The new scene starts in the next frame; the order of updates between objects is not promised.
        Assert.Equal("second-a start", afterLoad[0]);
        // The start is checked by position, and the remaining updates are sorted first so that
        // their order does not matter.
        Assert.Equal(["first-a-child update", "keeper update", "second-a update"], afterLoad.Skip(1).Order(StringComparer.Ordinal));
        Assert.True(keeper.IsLiving);
        Assert.True(rescued.IsLiving);
        Assert.Null(rescued.Parent);
        // Survivors keep their place ahead of the new scene's objects among the roots.
        Assert.Equal(["keeper", "first-a-child", "second-a"], runtime.World.Roots.Select(r => r.Name));
    }

    [Fact]
    public void LoadingAnUnknownSceneChangesNothing()
    {
        runtime.Scenes.Register("First", r => r.AddRoot(Make("a")));
        runtime.Scenes.LoadNow("First");

        // An unregistered name leaves no load pending and destroys nothing, so the current scene
        // carries on.
        runtime.Scenes.LoadScene("Nowhere");
        runtime.Frame(Step);

        Assert.False(runtime.Scenes.IsLoadPending);
        Assert.Equal("First", runtime.Scenes.ActiveScene);
        Assert.True(runtime.World.Find("a")!.IsLiving);
    }

    private SceneObject Make(string name, SceneObject? parent = null)
    {
        // The object is built outside the world, so it records nothing until it, or the parent it
        // is put under, is placed with AddRoot.
        var item = new SceneObject(runtime, name);
        item.AddComponent(new MomentRecorder(moments, name));
        if (parent is not null)
        {
            item.SetParent(parent);
        }

        return item;
    }

    private SceneObject Singleton(string name, InstanceSlot slot)
    {
        var item = new SceneObject(runtime, name);
        // SingleInstance must be added before the recorder: it then reacts first and can remove
        // the object before the recorder hears anything. In the reverse order a losing singleton
        // could record moments.
        item.AddComponent(new SingleInstance(slot));
        item.AddComponent(new MomentRecorder(moments, name));
        return item;
    }

    private List<string> Take()
    {
        // The recorders hold a reference to this same list, so it is copied and cleared rather
        // than replaced with a new one.
        var taken = new List<string>(moments);
        moments.Clear();
        return taken;
    }
}
