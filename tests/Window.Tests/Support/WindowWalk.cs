using Engine;
using Engine.Logging;
using Engine.Raylib;
using Engine.Scenes;

namespace Window.Tests.Support;

/// <summary>
/// A scripted walk through the game in a real window: the window and a runtime on it, then the script's steps run one
/// a frame until the script is done or gives up.
/// </summary>
public static class WindowWalk
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>A muted window at the reference size with a runtime of this seed on it; faults end the test.</summary>
    public static (DesktopHost Host, Runtime Runtime) Open(int seed)
    {
        var log = new MemoryLog();
        var host = DesktopHost.Open(new DesktopSettings { Width = Width, Height = Height, Mute = true }, log);
        var runtime = new Runtime(RuntimeOptions.Headless(seed) with { Audio = host.Audio, Log = log });
        runtime.RethrowFaults = true;
        runtime.Screen.Resize(Width, Height);
        return (host, runtime);
    }

    /// <summary>Runs the window until the walk is done, then fails with the step it stopped at if it gave up first.</summary>
    public static void Run(DesktopHost host, Runtime runtime, StepList walk, double giveUpSeconds)
    {
        host.Run(runtime, done: () =>
        {
            walk.Tick();
            return walk.Done || runtime.Time.UnscaledTime > giveUpSeconds;
        });

        Assert.True(walk.Done, $"stopped at \"{walk.Current}\" after {runtime.Time.UnscaledTime:0} s, in \"{runtime.Scenes.ActiveScene}\"");
    }

    /// <summary>The screen is in the scene and shows; false in another scene.</summary>
    public static bool Shows<T>(Runtime runtime)
        where T : Component
    {
        bool shown = false;
        runtime.World.Walk(o => shown |= o.GetComponent<T>() is { Object.ActiveInHierarchy: true });
        return shown;
    }
}
