using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>Small builders for the animation tests: a runtime that rethrows faults and objects that record events.</summary>
internal static class AnimationFixture
{
    /// <summary>Frames of 1/64 s keep clip times exact in binary, so boundaries in the tests are not rounding luck.</summary>
    public const float Step = 1f / 64f;

    public static Runtime NewRuntime()
    {
        var runtime = Runtime.CreateHeadless(3);
        runtime.RethrowFaults = true;
        return runtime;
    }

    public static SceneObject AddRoot(Runtime runtime, string name = "animated")
    {
        var root = new SceneObject(runtime, name);
        runtime.AddRoot(root);
        return root;
    }

    public static void Frames(Runtime runtime, int count, float step = Step)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(step);
        }
    }

    /// <summary>A clip whose events write their names into <paramref name="log"/>.</summary>
    public static AnimationClip Recording(string name, float duration, bool loop, List<string> log, params (float Time, string Label)[] moments)
    {
        var clip = new AnimationClip(name, duration, loop);
        foreach (var (time, label) in moments)
        {
            clip.AddEvent(time, _ => log.Add(label));
        }

        return clip;
    }

    public static ClipPlayer AddPlayer(SceneObject target, params AnimationClip[] clips)
    {
        var player = new ClipPlayer();
        foreach (var clip in clips)
        {
            player.Add(clip);
        }

        return target.AddComponent(player);
    }
}
