/*
 * Tests the parts of a clip that need no frames: sampling tracks, mapping elapsed time to clip
 * time, posing objects and ordering events. Tracks are sampled directly or applied to a small
 * object tree at a chosen time, and the results are compared with values worked out by hand. No
 * player or animator takes part.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public sealed class ClipEvaluationTests
{
    private static readonly Sprite Open = new("open", 1, 1, [Color.White]);
    private static readonly Sprite Shut = new("shut", 1, 1, [Color.Black]);

    /// <summary>
    /// The keys are added as 1, 0, 2, so the track must sort them. At 1.75 s, y is three quarters
    /// of the way from 4 to 0, which is 1; times outside the keys take the nearest end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 1f)]
    [InlineData(1f, 2f, 4f)]
    [InlineData(1.5f, 2f, 2f)]
    [InlineData(1.75f, 2f, 1f)]
    [InlineData(9f, 2f, 0f)]
    public void LinearTracksInterpolateBetweenKeysAndHoldTheEnds(float time, float x, float y)
    {
        var track = new PositionTrack()
            .Key(1f, new Vector3(2f, 4f, 0f))
            .Key(0f, Vector3.Zero)
            .Key(2f, new Vector3(2f, 0f, 0f));

        var value = track.Sample(time);

        Assert.Equal(x, value.X, 5);
        Assert.Equal(y, value.Y, 5);
    }

    /// <summary>
    /// A key's value holds from its own time, inclusive, until the next key: 0.49 is still open and
    /// 0.5 is already shut.
    /// </summary>
    [Theory]
    [InlineData(0f, "open", true)]
    [InlineData(0.49f, "open", true)]
    [InlineData(0.5f, "shut", false)]
    [InlineData(0.99f, "shut", false)]
    [InlineData(1f, "open", true)]
    [InlineData(5f, "open", true)]
    public void SpriteAndActiveTracksStepFromKeyToKey(float time, string sprite, bool active)
    {
        var sprites = new SpriteTrack().Key(0f, Open).Key(0.5f, Shut).Key(1f, Open);
        var shown = new ActiveTrack().Key(0f, true).Key(0.5f, false).Key(1f, true);

        Assert.Equal(sprite, sprites.Sample(time)!.Name);
        Assert.Equal(active, shown.Sample(time));
    }

    /// <summary>
    /// For a 2 s loop, 3.5 s wraps to 1.5 and 4 s to 0, not 2. A negative time gives 0 and does not
    /// wrap backwards.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(false, 3.5f, 2f)]
    [InlineData(true, 3.5f, 1.5f)]
    [InlineData(true, 4f, 0f)]
    [InlineData(true, -1f, 0f)]
    public void TimeWrapsForLoopingClipsAndHoldsTheEndOtherwise(bool loop, float elapsed, float expected)
    {
        var clip = new AnimationClip("c", 2f, loop);

        Assert.Equal(expected, clip.TimeAt(elapsed), 5);
    }

    [Fact]
    public void ApplyPosesTheObjectAndTheChildrenItsTracksAddress()
    {
        var runtime = AnimationFixture.NewRuntime();
        var root = AnimationFixture.AddRoot(runtime);
        var arm = new SceneObject(runtime, "arm");
        arm.SetParent(root);
        var hand = new SceneObject(runtime, "hand");
        hand.SetParent(arm);
        var sprite = hand.AddComponent<SpriteRenderer>();
        var bar = new SceneObject(runtime, "bar");
        bar.SetParent(root);
        var fill = bar.AddComponent<FillProbe>();

        // The track arguments are child indexes walked down from the root: none is the root, (0)
        // the arm, (0, 0) the hand and (1) the bar. The order of the SetParent calls therefore
        // matters.
        var clip = new AnimationClip("pose", 1f)
            .Add(new RotationTrack().Key(0f, 0f).Key(1f, 90f))
            .Add(new ScaleTrack(0).Key(0f, Vector3.One).Key(1f, new Vector3(3f, 1f, 1f)))
            .Add(new ColorTrack(0, 0).Key(0f, Color.White).Key(1f, new Color(255, 0, 0, 0)))
            .Add(new SpriteTrack(0, 0).Key(0f, Open).Key(0.5f, Shut))
            .Add(new FillTrack(1).Key(0f, 1f).Key(1f, 0f))
            .Add(new PositionTrack(7).Key(0f, Vector3.One)); // no child 7: skipped

        clip.Apply(root, 0.5f);

        Assert.Equal(45f, Angles.ToEulerZ(root.LocalRotation), 3);
        Assert.Equal(new Vector3(2f, 1f, 1f), arm.LocalScale);
        // Green, blue and alpha fall from 255 to 0, so halfway is 127.5, rounded to 128.
        Assert.Equal(new Color(255, 128, 128, 128), sprite.Color);
        Assert.Same(Shut, sprite.Sprite);
        Assert.Equal(0.5f, fill.FillAmount, 5);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
    }

    /// <summary>
    /// The track must interpolate the angle as a number. As rotations, 0 and 360 degrees are the
    /// same, and blending those would not turn at all.
    /// </summary>
    [Fact]
    public void ARotationKeyOfAFullTurnSpinsThroughEveryAngle()
    {
        var track = new RotationTrack().Key(0f, 0f).Key(1f, 360f);

        Assert.Equal(270f, track.Sample(0.75f), 3);
    }

    /// <summary>
    /// Times of 2 and -1 are pulled to the clip's ends, 1 and 0, where playback can still reach
    /// them.
    /// </summary>
    [Fact]
    public void EventsKeepTimeOrderAndAreHeldInsideTheClip()
    {
        var clip = new AnimationClip("c", 1f);
        clip.AddEvent(0.5f, _ => { }).AddEvent(2f, _ => { }).AddEvent(-1f, _ => { }).AddEvent(0.25f, _ => { });

        Assert.Equal([0f, 0.25f, 0.5f, 1f], clip.Events.Select(e => e.Time));
    }
}
