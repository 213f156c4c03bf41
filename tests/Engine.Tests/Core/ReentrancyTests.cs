/*
 * Checks that switching and destroying a tree of objects stays correct when a component's moment
 * changes that tree midway. MomentHook supplies both the reaction and the counters: a test
 * installs a delegate, triggers the outer operation and then checks how often each hook was
 * called. Child builds the hooked objects and Leave carries out the named way of leaving a parent.
 * The reactions run inside the outer call, so their effects are in place when it returns.
 */
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>Moments that reparent, switch or destroy objects while the engine is walking those very objects.</summary>
public sealed class ReentrancyTests
{
    private const float Step = 1f / 60f;

    private readonly Runtime runtime = Runtime.CreateHeadless(seed: 4);

    /// <summary>
    /// An exception thrown while the engine walks a changed tree should fail the test rather than
    /// be swallowed.
    /// </summary>
    public ReentrancyTests() => runtime.RethrowFaults = true;

    // The first child leaves its parent inside the moment; its later siblings must still follow the parent.
    [Theory]
    [InlineData(true, "moves to the root")]
    [InlineData(true, "moves under another object")]
    [InlineData(true, "destroys itself")]
    [InlineData(false, "moves to the root")]
    [InlineData(false, "moves under another object")]
    [InlineData(false, "destroys itself")]
    public void AChildLeavingInItsMomentHidesNoSiblingFromTheSwitch(bool switchingOn, string reaction)
    {
        var parent = new SceneObject(runtime, "parent");
        var elsewhere = runtime.AddRoot(new SceneObject(runtime, "elsewhere"));
        var leaver = Child(parent, "leaver");
        // The siblings come after the leaver, so a walk by index over the live child list would
        // skip one of them once the leaver is gone.
        var siblings = new[] { Child(parent, "b"), Child(parent, "c") };
        Action<MomentHook> leave = hook => Leave(hook.Object, reaction, elsewhere);
        if (switchingOn)
        {
            // Switched off before being placed, so that the later SetActive(true) is the switch
            // that triggers the reaction. In the other case placing the parent activates the tree
            // and SetActive(false) is the trigger.
            parent.SetActive(false);
            leaver.WhenActivated = leave;
        }
        else
        {
            leaver.WhenDeactivated = leave;
        }

        runtime.AddRoot(parent);
        parent.SetActive(switchingOn);

        foreach (var sibling in siblings)
        {
            Assert.Equal(switchingOn, sibling.Object.ActiveInHierarchy);
            // Either way a sibling is activated once: by the switch itself, or by AddRoot before
            // the parent is switched off.
            Assert.Equal(1, sibling.Activations);
            Assert.Equal(switchingOn ? 0 : 1, sibling.Deactivations);
        }
    }

    [Fact]
    public void AnObjectSwitchedBackOnWhileSwitchingOffKeepsEveryComponentOn()
    {
        var moments = new List<string>();
        var item = new SceneObject(runtime, "item");
        var first = item.AddComponent<MomentHook>();
        item.AddComponent(new MomentRecorder(moments, "second"));
        first.WhenDeactivated = hook =>
        {
            // Limits the reaction to the first deactivation; without the check the object would
            // turn itself on again whenever it was switched off.
            if (hook.Deactivations == 1)
            {
                hook.Object.SetActive(true);
            }
        };
        runtime.AddRoot(item);
        runtime.Frame(Step);
        moments.Clear();

        // The first component turns the object back on before the second has heard of the switch,
        // so the rest of the outer switching off must be given up.
        item.SetActive(false);
        runtime.Frame(Step);

        Assert.True(item.ActiveInHierarchy);
        // One activation comes from AddRoot and one from the reaction. The second component was
        // never switched off, so it records just the update of the following frame.
        Assert.Equal(2, first.Activations);
        Assert.Equal(["second update"], moments);
    }

    [Fact]
    public void AComponentThatTogglesItsObjectWhenCreatedIsActivatedAndUpdatedOnce()
    {
        var item = new SceneObject(runtime, "item");
        var hook = item.AddComponent<MomentHook>();
        hook.WhenCreated = h =>
        {
            // This runs while the object is still being activated, so the inner SetActive(true)
            // and the outer activation both reach the same component.
            h.Object.SetActive(false);
            h.Object.SetActive(true);
        };
        runtime.AddRoot(item);

        runtime.Frame(Step);
        runtime.Frame(Step);

        Assert.Equal(1, hook.Activations);
        Assert.Equal(2, hook.Updates);
        // A component registered twice would be updated twice per frame; two frames must give two
        // updates and a single registered updater.
        Assert.Equal(1, runtime.Lifecycle.UpdaterCount);
    }

    // Every component of the tree hears "destroyed" exactly once, whatever the moments ask for on the way.
    [Theory]
    [InlineData("child destroys its parent when destroyed")]
    [InlineData("child destroys itself when destroyed")]
    [InlineData("child destroys an earlier sibling when destroyed")]
    [InlineData("parent destroys itself when switched off")]
    [InlineData("child destroys its parent when switched off")]
    public void ADestroyAskedForDuringADestroyIsHarmless(string situation)
    {
        var parent = new SceneObject(runtime, "parent");
        var own = parent.AddComponent<MomentHook>();
        // The reacting child sits between two others, so the cases cover siblings already visited
        // as well as those still to come.
        var first = Child(parent, "first");
        var second = Child(parent, "second");
        var third = Child(parent, "third");
        runtime.AddRoot(parent);
        switch (situation)
        {
            case "child destroys its parent when destroyed":
                second.WhenDestroyed = _ => runtime.Destroy(parent);
                break;
            case "child destroys itself when destroyed":
                second.WhenDestroyed = hook => runtime.Destroy(hook.Object);
                break;
            case "child destroys an earlier sibling when destroyed":
                second.WhenDestroyed = _ => runtime.Destroy(first.Object);
                break;
            case "parent destroys itself when switched off":
                own.WhenDeactivated = hook => runtime.Destroy(hook.Object);
                break;
            case "child destroys its parent when switched off":
                second.WhenDeactivated = _ => runtime.Destroy(parent);
                break;
        }

        // The reactions call Destroy again while this call is still running, on the same object or
        // on one inside its tree.
        runtime.Destroy(parent);

        foreach (var hook in new[] { own, first, second, third })
        {
            // A nested destroy must neither repeat a moment for a component that had it nor take
            // it from one still waiting.
            Assert.Equal(1, hook.Destructions);
            Assert.Equal(1, hook.Deactivations);
            Assert.False(hook.IsLiving);
        }

        Assert.DoesNotContain(parent, runtime.World.Roots);
    }

    [Fact]
    public void AChildMovedOutWhileItsParentIsDestroyedCanStillBeDestroyedLater()
    {
        var parent = runtime.AddRoot(new SceneObject(runtime, "parent"));
        var runaway = Child(parent, "runaway");
        // The child leaves the tree from inside its own "destroyed" moment, while its parent's
        // destroy is still under way.
        runaway.WhenDestroyed = hook => hook.Object.SetParent(null);
        runtime.Destroy(parent);
        // Having left, it counts as living again, so the later Destroy must do its work instead of
        // treating it as already gone.
        Assert.True(runaway.IsLiving);

        runtime.Destroy(runaway.Object);

        Assert.False(runaway.IsLiving);
        Assert.Empty(runtime.World.Roots);
    }

    /// <summary>
    /// Returns the hook rather than the object, since callers need its delegates and counters and
    /// can reach the object through it.
    /// </summary>
    private static MomentHook Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.Runtime, name);
        var hook = child.AddComponent<MomentHook>();
        child.SetParent(parent, keepWorld: false);
        return hook;
    }

    private void Leave(SceneObject leaver, string reaction, SceneObject elsewhere)
    {
        switch (reaction)
        {
            case "moves to the root":
                leaver.SetParent(null);
                break;
            case "moves under another object":
                leaver.SetParent(elsewhere);
                break;
            // Covers "destroys itself", and would also take any misspelled reaction name.
            default:
                runtime.Destroy(leaver);
                break;
        }
    }
}
