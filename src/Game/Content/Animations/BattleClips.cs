using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Game.Content.Animations;

/// <summary>The battle scene's clips: the camera shake, the caption's entrance and the loading spinner.</summary>
public static class BattleClips
{
    public const string CameraShake = "CameraShake";
    public const string ShowLevel = "ShowLevel";
    public const string Spin = Contracts.PanelStates.Spin;

    /// <summary>A short, fading jolt about the camera's rest position.</summary>
    public static AnimationClip Shake(Vector3 rest)
    {
        var track = new PositionTrack();
        ReadOnlySpan<(float Time, float X, float Y)> keys =
            [(0f, 0f, 0f), (0.04f, 0.2f, 0.12f), (0.08f, -0.18f, -0.1f), (0.12f, 0.13f, -0.06f), (0.16f, -0.08f, 0.07f), (0.2f, 0.04f, -0.03f), (0.24f, 0f, 0f)];
        foreach (var key in keys)
        {
            track.Key(key.Time, rest + new Vector3(key.X, key.Y, 0f));
        }

        return new AnimationClip(CameraShake, 0.24f).Add(track);
    }

    /// <summary>The caption pops in a little too big and settles, fading in to its own <paramref name="face"/>.</summary>
    public static AnimationClip Caption(Color face)
    {
        var scale = new ScaleTrack();
        scale.Key(0f, new Vector3(0.4f, 0.4f, 1f)).Key(0.18f, new Vector3(1.15f, 1.15f, 1f)).Key(0.3f, Vector3.One);
        var colour = new ColorTrack();
        colour.Key(0f, face.WithAlpha(0f)).Key(0.15f, face);
        return new AnimationClip(ShowLevel, 0.3f).Add(scale).Add(colour);
    }

    /// <summary>One clockwise turn a second, for as long as it is shown.</summary>
    public static AnimationClip Spinner()
    {
        var turn = new RotationTrack();
        turn.Key(0f, 0f).Key(1f, -360f);

        return new AnimationClip(Spin, 1f, loop: true).Add(turn);
    }
}
