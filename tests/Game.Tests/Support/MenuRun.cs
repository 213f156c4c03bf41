using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>The real game from its start-up into the menu scene, advanced in frames of simulated time.</summary>
internal sealed class MenuRun
{
    public const float Frame = UiTap.Frame;

    private MenuRun(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public SavedProgress Progress => new(Runtime.Prefs);

    public RecordingAudioBackend Audio => (RecordingAudioBackend)Runtime.Audio;

    /// <summary>
    /// Starts with the first-launch progress, its daily gift already taken unless <paramref name="giftWaiting"/>, so
    /// the gift's panel is not over the menu; <paramref name="prepare"/> runs after that and before the start-up
    /// scene, so it can change saved values (a later game than the first, say).
    /// </summary>
    /// <param name="prefs">The store to play on; an in-memory one when not given.</param>
    public static MenuRun Start(Action<Runtime>? prepare = null, GameStartOptions? options = null, int seed = 5, Engine.Prefs.IPreferences? prefs = null, bool giftWaiting = false)
    {
        var runtime = prefs is null ? Runtime.CreateHeadless(seed) : new Runtime(RuntimeOptions.Headless(seed) with { Prefs = prefs });
        runtime.RethrowFaults = true;
        GameApp.Install(runtime, options ?? new GameStartOptions());
        InitGame.ResetPlayerPref(runtime);
        runtime.Prefs.SetInt(PrefKeys.Gift, giftWaiting ? 1 : 0);
        prepare?.Invoke(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        var run = new MenuRun(runtime);
        for (int i = 0; i < 10 && runtime.Scenes.ActiveScene != GameApp.MenuScene; i++)
        {
            run.Step();
        }

        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
        run.Advance(0.5f); // the main menu's entrance
        return run;
    }

    /// <summary>A game whose first battle has been played.</summary>
    public static MenuRun Later(Action<Runtime>? prepare = null, Engine.Prefs.IPreferences? prefs = null) => Start(
        r =>
        {
            r.Prefs.SetInt(PrefKeys.FirstGame, 2);
            prepare?.Invoke(r);
        },
        prefs: prefs);

    public void Step() => Runtime.Frame(Frame);

    public void Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Taps the showing button of that name, as a person does.</summary>
    public void Tap(string button) => UiTap.Button(Runtime, button);

    /// <summary>The one component of that kind in the scene, shown or not.</summary>
    public T Screen<T>()
        where T : Engine.Scenes.Component
    {
        T? found = null;
        Runtime.World.Walk(o => found ??= o.GetComponent<T>());
        Assert.True(found is not null, $"no {typeof(T).Name} in the scene");
        return found;
    }

    public bool Shows<T>()
        where T : Engine.Scenes.Component => Screen<T>().Object.ActiveInHierarchy;

    /// <summary>How many times <paramref name="clip"/> was started as a one-shot so far.</summary>
    public int Played(AudioClip? clip) => Audio.Events.Count(e => e.Action == "oneshot" && clip is not null && e.Clip == clip.Name);
}
