using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Game.Contracts;

namespace Game.Content.Animations;

/// <summary>The shop's own movements: the coins button calling for attention, and badges that beat gently.</summary>
public static class ShopClips
{
    public const string Idle = "Idle";
    public const string Beat = "Beat";
    public const float BuyMoreSeconds = 0.9f;

    /// <summary>An animator that rests in "Idle" and plays "BuyMoreAnim" once: the button swells three times.</summary>
    public static Animator BuyMore(SceneObject button)
    {
        var animator = button.AddComponent(new Animator { DefaultState = Idle });
        animator.AddState(Idle, new AnimationClip(Idle, 0.1f, loop: true).Add(new ScaleTrack().Key(0f, Vector3.One)));
        var swell = new ScaleTrack();
        float third = BuyMoreSeconds / 3f;
        for (int i = 0; i < 3; i++)
        {
            swell.Key(i * third, Vector3.One).Key((i * third) + (third * 0.4f), new Vector3(1.22f, 1.22f, 1f));
        }

        swell.Key(BuyMoreSeconds, Vector3.One);
        animator.AddState(PanelStates.BuyMoreAnim, new AnimationClip(PanelStates.BuyMoreAnim, BuyMoreSeconds).Add(swell));
        animator.AddTransition(PanelStates.BuyMoreAnim, Idle).AtEnd();
        return animator;
    }

    /// <summary>A badge that grows a little and back, over and over, while it shows.</summary>
    public static ClipPlayer Beating(SceneObject badge, float seconds = 1.1f)
    {
        var beat = new ScaleTrack().Key(0f, Vector3.One).Key(seconds * 0.25f, new Vector3(1.15f, 1.15f, 1f)).Key(seconds * 0.5f, Vector3.One).Key(seconds, Vector3.One);
        return badge.AddComponent(new ClipPlayer { PlayOnActivate = Beat }.Add(new AnimationClip(Beat, seconds, loop: true).Add(beat)));
    }
}
