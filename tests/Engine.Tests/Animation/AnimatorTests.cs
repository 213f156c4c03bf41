/*
 * Tests the animator's state machine: transitions by parameter, exits at the end of a clip,
 * restarts on activation and the choice of clock. Most tests build a machine, step a headless
 * runtime by frames of 1/64 s and check the current state together with a log that clip events
 * write. An event at time 0 marks each entry into a state, so the log shows states that were
 * passed through as well as the last one. Frame counts are chosen to land exactly on clip ends, so
 * changing a duration means recounting them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Logging;
using Engine.Scenes;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A hero-like machine: Idle loops; Use and Hit play once and return to Idle at their end.</summary>
    private static Animator Hero(SceneObject target, List<string> log, bool resetAtEnd = false)
    {
        // State stays at its value after a transition. With resetAtEnd, an event on the last
        // moment of Use sets it back to 0 before the exit to Idle; left at 1, the any-state
        // transition would lead back to Use. The event is added before the component is, while the
        // clip is still being built.
        var animator = new Animator();
        var use = Recording("Use", 0.5f, false, log, (0f, "use"));
        if (resetAtEnd)
        {
            use.AddEvent(0.5f, o => o.GetComponent<Animator>()!.SetInteger("State", 0));
        }

        animator.AddState("Idle", Recording("Idle", 1f, true, log, (0f, "idle")));
        animator.AddState("Use", use);
        animator.AddState("Hit", Recording("Hit", 0.25f, false, log, (0f, "hit")));
        animator.AddTransitionFromAnyState("Use").When("State", 1);
        animator.AddTransitionFromAnyState("Hit").When("State", 3);
        animator.AddTransition("Use", "Idle");
        animator.AddTransition("Hit", "Idle");
        return target.AddComponent(animator);
    }

    /// <summary>
    /// Value 2 matches no transition, so the machine stays in Idle although the parameter itself is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(0, "Idle")]
    [InlineData(1, "Use")]
    [InlineData(2, "Idle")]
    [InlineData(3, "Hit")]
    public void AParameterValueTakesTheMatchingTransition(int value, string expected)
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var animator = Hero(AddRoot(runtime), log);
        Frames(runtime, 4);

        animator.SetInteger("State", value);
        Frames(runtime, 1);

        Assert.Equal(expected, animator.CurrentState);
        Assert.True(animator.IsInState(expected));
        Assert.Equal(value, animator.GetInteger("State"));
    }

    [Fact]
    public void AStateWithAnExitLeavesAtTheEndOfItsClip()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var animator = Hero(AddRoot(runtime), log, resetAtEnd: true);
        animator.SetInteger("State", 1);

        // 31 frames are 31/64 s of a 0.5 s clip, which gives 31/32. The first frame already counts
        // in full for Use, so taking the transition costs no time.
        Frames(runtime, 31);
        Assert.Equal("Use", animator.CurrentState);
        Assert.Equal(31f / 32f, animator.NormalizedTime, 4);

        Frames(runtime, 1);
        Assert.Equal("Idle", animator.CurrentState);

        Frames(runtime, 64);
        Assert.Equal("Idle", animator.CurrentState);
        // Idle is logged on entry at frame 32 and again when its 1 s loop wraps 64 frames later.
        // There is no idle line before use, because State was set before the first frame.
        Assert.Equal(["use", "idle", "idle"], log);
    }

    [Fact]
    public void ANonLoopingStateHoldsItsLastFrameUntilItsExitConditionHolds()
    {
        var runtime = NewRuntime();
        var root = AddRoot(runtime);
        var animator = new Animator();
        animator.AddState("Open", new AnimationClip("Open", 0.25f).Add(new ScaleTrack().Key(0f, Vector3.Zero).Key(0.25f, Vector3.One)));
        animator.AddState("Close", new AnimationClip("Close", 0.25f).Add(new ScaleTrack().Key(0f, Vector3.One).Key(0.25f, Vector3.Zero)));
        // Both conditions must hold: the clip has ended and State is 5. Until then the state rests
        // on its last key, with a normalized time of 1 rather than a growing one.
        animator.AddTransition("Open", "Close").AtEnd().When("State", 5);
        root.AddComponent(animator);

        Frames(runtime, 64);
        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal(Vector3.One, root.LocalScale);

        animator.SetInteger("State", 5);
        // 8 frames are 0.125 s, half of Close, so the scale is halfway from 1 to 0. The whole
        // first frame goes to Close, because Open had already ended.
        Frames(runtime, 8);
        Assert.Equal("Close", animator.CurrentState);
        Assert.Equal(0.5f, root.LocalScale.X, 4);
    }

    [Fact]
    public void ALoopingStateLeavesOnlyAtTheEndOfACycle()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var animator = new Animator();
        animator.AddState("Idle1", new AnimationClip("Idle1", 1f, loop: true));
        animator.AddState("Shoot1", Recording("Shoot1", 0.25f, true, log, (0.125f, "shot")));
        animator.AddTransition("Shoot1", "Idle1").AtEnd().When("Stop", 1);
        AddRoot(runtime).AddComponent(animator);
        animator.Play("Shoot1");

        // 32 frames are 0.5 s, two cycles of 0.25 s with shots at 0.125 s and 0.375 s. For a
        // looping state the normalized time counts whole cycles, hence 2.
        Frames(runtime, 32);
        Assert.Equal(2, log.Count);
        Assert.Equal(2f, animator.NormalizedTime, 4);

        // Stop is set exactly on a cycle boundary, yet that end has already passed. The state
        // plays a third cycle, with its shot at 0.625 s, and leaves at 0.75 s.
        animator.SetInteger("Stop", 1);
        Frames(runtime, 8);
        Assert.Equal("Shoot1", animator.CurrentState);
        Assert.Equal(3, log.Count);

        Frames(runtime, 8);
        Assert.Equal("Idle1", animator.CurrentState);
        Assert.Equal(3, log.Count);
    }

    /// <summary>
    /// The step of 0.5 clip seconds is spent as 0.25 in A and 0.25 in B, leaving nothing for C. C
    /// is still entered and its event at time 0 fires, while the one at 0.5 does not.
    /// </summary>
    [Fact]
    public void OneLongStepRunsThroughSeveralStatesAndFiresTheirEventsInOrder()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var animator = new Animator();
        animator.AddState("A", Recording("A", 0.25f, false, log, (0f, "a start"), (0.25f, "a end")), speed: 32f);
        animator.AddState("B", Recording("B", 0.25f, false, log, (0f, "b start"), (0.25f, "b end")), speed: 32f);
        animator.AddState("C", Recording("C", 1f, false, log, (0f, "c start"), (0.5f, "c late")), speed: 32f);
        animator.AddTransition("A", "B");
        animator.AddTransition("B", "C");
        AddRoot(runtime).AddComponent(animator);

        runtime.Frame(Step); // 0.5 clip seconds at speed 32

        Assert.Equal(["a start", "a end", "b start", "b end", "c start"], log);
        Assert.Equal("C", animator.CurrentState);
    }

    [Fact]
    public void ReactivationRestartsInTheDefaultStateWithParametersAtZero()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var root = AddRoot(runtime);
        var animator = Hero(root, log);
        Frames(runtime, 1);
        animator.SetInteger("State", 1);
        Frames(runtime, 1);
        Assert.Equal("Use", animator.CurrentState);

        // Switching off takes the animator out of the runtime's animation list, so the 64 frames
        // add nothing to the log.
        root.SetActive(false);
        Frames(runtime, 64);
        Assert.Equal(["idle", "use"], log);
        Assert.Equal(0, runtime.Animation.Count);

        root.SetActive(true);
        // The restart happens inside SetActive; no frame is needed before the state and the
        // parameter read as reset.
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0, animator.GetInteger("State"));
        Frames(runtime, 1);
        Assert.Equal("Idle", animator.CurrentState); // a State still at 1 would have gone back to Use
        Assert.Equal(["idle", "use", "idle"], log);
    }

    [Fact]
    public void TheDefaultStateCanBeNamed()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        // The root joins the runtime only after DefaultState is set, since activation is what
        // enters the default state. AddRoot in the fixture would activate it too early.
        var root = new SceneObject(runtime, "hero");
        var animator = Hero(root, log);
        animator.DefaultState = "Hit";
        runtime.AddRoot(root);

        Assert.Equal("Hit", animator.CurrentState);
    }

    /// <summary>
    /// The parent's component asks for Use before the child animator has had its own activation.
    /// The log must hold only use: an idle line would mean that the restart had overridden the
    /// request.
    /// </summary>
    [Fact]
    public void APlayMadeDuringTheActivationOfAParentSurvivesTheChildsOwnRestart()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var tower = new SceneObject(runtime, "tower");
        var gun = new SceneObject(runtime, "gun");
        gun.SetParent(tower);
        var animator = Hero(gun, log);
        tower.AddComponent(new PlayOnActivation { Target = animator, State = "Use" });

        runtime.AddRoot(tower);
        Frames(runtime, 1);

        Assert.Equal("Use", animator.CurrentState);
        Assert.Equal(["use"], log);
    }

    /// <summary>
    /// Here the tower is off again after its first activation, so the four frames log nothing. The
    /// earlier request for Use must not linger: the next activation enters Idle as usual.
    /// </summary>
    [Fact]
    public void APlayWhoseActivationWasUndoneLeavesTheNextActivationToRestart()
    {
        var runtime = NewRuntime();
        var log = new List<string>();
        var tower = new SceneObject(runtime, "tower");
        var gun = new SceneObject(runtime, "gun");
        gun.SetParent(tower);
        var animator = Hero(gun, log);
        tower.AddComponent(new PlayOnActivation { Target = animator, State = "Use", SwitchOffOnce = true });
        runtime.AddRoot(tower);
        Frames(runtime, 4);
        Assert.Empty(log);

        tower.SetActive(true);
        Frames(runtime, 1);

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(["idle"], log);
    }

    /// <summary>
    /// 32 frames are 0.5 s of real time, twice the length of Show. The unscaled animator moves on
    /// to Shown and loops there, while the scaled one never leaves the start of Show.
    /// </summary>
    [Theory]
    [InlineData(false, "Show")]
    [InlineData(true, "Shown")]
    public void AtTimeScaleZeroOnlyUnscaledAnimatorsMove(bool unscaled, string expected)
    {
        var runtime = NewRuntime();
        var animator = new Animator { UseUnscaledTime = unscaled };
        animator.AddState("Show", new AnimationClip("Show", 0.25f));
        animator.AddState("Shown", new AnimationClip("Shown", 1f, loop: true));
        animator.AddTransition("Show", "Shown");
        AddRoot(runtime).AddComponent(animator);
        runtime.Time.TimeScale = 0f;

        Frames(runtime, 32);

        Assert.Equal(expected, animator.CurrentState);
    }

    /// <summary>
    /// Play changes the state at once, without a frame. The runtime rethrows faults, so this also
    /// shows that an unknown name is reported through the log and not by an exception.
    /// </summary>
    [Fact]
    public void PlayingAnUnknownStateIsLoggedAndChangesNothing()
    {
        var runtime = NewRuntime();
        var animator = Hero(AddRoot(runtime), []);
        animator.Play("Hit");

        animator.Play("Dance");

        Assert.Equal("Hit", animator.CurrentState);
        Assert.True(((MemoryLog)runtime.Log).Contains("no state \"Dance\""));
    }
}
