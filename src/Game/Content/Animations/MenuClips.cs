using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Contracts;

namespace Game.Content.Animations;

/// <summary>
/// The menu panels' comings and goings: a panel grows in from a little small while it fades up, and leaves the
/// other way, calling its screen's handler when it has gone. A panel so animated carries a canvas group.
/// </summary>
public static class MenuClips
{
    public const float InSeconds = 0.22f;
    public const float OutSeconds = 0.2f;
    public const float NoticeSeconds = 2.2f;

    private static readonly Vector3 Small = new(0.86f, 0.86f, 1f);

    /// <summary>Gives the panel its canvas group and an animator that plays the entrance each time it is shown.</summary>
    public static Animator Entrance(SceneObject panel)
    {
        panel.AddComponent<CanvasGroup>();
        var animator = panel.AddComponent(new Animator { DefaultState = PanelStates.In });
        var scale = new ScaleTrack().Key(0f, Small).Key(InSeconds * 0.7f, new Vector3(1.03f, 1.03f, 1f)).Key(InSeconds, Vector3.One);
        var alpha = new GroupAlphaTrack().Key(0f, 0f).Key(InSeconds * 0.6f, 1f);
        animator.AddState(PanelStates.In, new AnimationClip(PanelStates.In, InSeconds).Add(scale).Add(alpha));
        return animator;
    }

    /// <summary>Adds the leaving state <paramref name="state"/>, whose end calls <paramref name="gone"/>.</summary>
    public static void Exit(Animator animator, string state, Action<SceneObject> gone)
    {
        var scale = new ScaleTrack().Key(0f, Vector3.One).Key(OutSeconds, Small);
        var alpha = new GroupAlphaTrack().Key(0f, 1f).Key(OutSeconds, 0f);
        animator.AddState(state, new AnimationClip(state, OutSeconds).Add(scale).Add(alpha).AddEvent(OutSeconds, gone));
    }

    /// <summary>A short notice: it rises a little, stays, fades and hides itself.</summary>
    public static ClipPlayer Notice(SceneObject notice, Vector3 rest)
    {
        notice.AddComponent<CanvasGroup>();
        var rise = new PositionTrack().Key(0f, rest - new Vector3(0f, 16f, 0f)).Key(0.2f, rest);
        var alpha = new GroupAlphaTrack().Key(0f, 0f).Key(0.15f, 1f).Key(NoticeSeconds - 0.4f, 1f).Key(NoticeSeconds, 0f);
        var clip = new AnimationClip("Notice", NoticeSeconds).Add(rise).Add(alpha).AddEvent(NoticeSeconds, o => o.SetActive(false));
        return notice.AddComponent(new ClipPlayer { PlayOnActivate = clip.Name }).Add(clip);
    }

    /// <summary>A picture that bobs gently for as long as it is shown.</summary>
    public static AnimationClip Bob(string name, Vector3 rest, float height, float seconds) =>
        new AnimationClip(name, seconds, loop: true).Add(BobTrack(rest, height, seconds));

    public static PositionTrack BobTrack(Vector3 rest, float height, float seconds)
    {
        var bob = new PositionTrack();
        bob.Key(0f, rest).Key(seconds / 2f, rest + new Vector3(0f, height, 0f)).Key(seconds, rest);
        return bob;
    }
}
