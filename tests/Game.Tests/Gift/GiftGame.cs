using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Prefs;
using Engine.Time;
using Game.Core;
using Game.Gift;

namespace Game.Tests.Gift;

/// <summary>
/// The game launched, and launched again, on one store and one wall clock, as a player's machine keeps them. Time
/// passes as frames with the wall clock moving alongside; between launches the clock can be moved at will.
/// </summary>
internal sealed class GiftGame
{
    public static readonly DateTime FirstMorning = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    private GiftGame()
    {
    }

    public MemoryPreferences Store { get; } = new();

    public ManualDateTimeSource Clock { get; } = new(FirstMorning);

    public Runtime Runtime { get; private set; } = null!;

    public MemoryLog Log => (MemoryLog)Runtime.Log;

    public SavedProgress Progress => new(Store);

    public NotificationTest Gift => Find<NotificationTest>();

    public bool PanelShows => Gift.gift!.ActiveInHierarchy;

    public string ButtonLabel => Find<GiftButton>().label!.Value;

    /// <summary>A new player's first start: the store is empty.</summary>
    public static GiftGame FirstLaunch(int seed = 3)
    {
        var game = new GiftGame();
        game.Launch(seed);
        return game;
    }

    /// <summary>A game that was started before, with saved values set as <paramref name="prepare"/> says.</summary>
    public static GiftGame Saved(Action<IPreferences> prepare, int seed = 3)
    {
        var game = new GiftGame();
        InitGame.ResetPlayerPref(new Runtime(RuntimeOptions.Headless(seed) with { Prefs = game.Store, LocalTime = game.Clock }));
        prepare(game.Store);
        game.Launch(seed);
        return game;
    }

    /// <summary>Starts the game on the store and clock as they are, into the menu scene.</summary>
    public void Launch(int seed = 3)
    {
        var runtime = new Runtime(RuntimeOptions.Headless(seed) with { Prefs = Store, LocalTime = Clock });
        runtime.RethrowFaults = true;
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        Runtime = runtime;
        for (int i = 0; i < 10 && runtime.Scenes.ActiveScene != GameApp.MenuScene; i++)
        {
            Pass(UiTap.Frame, UiTap.Frame);
        }

        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
        Pass(0.5f); // the screens' first starts and entrances
    }

    /// <summary>Real seconds pass in frames of <paramref name="frame"/>, the wall clock with them.</summary>
    public void Pass(float seconds, float frame = UiTap.Frame)
    {
        int frames = (int)MathF.Ceiling(seconds / frame - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(frame);
            Clock.Advance(TimeSpan.FromSeconds(frame));
        }
    }

    /// <summary>A person's tap on the present: press and release, a frame each.</summary>
    public void TapBox(int box)
    {
        UiTap.On(Runtime, Gift.buttonGetGifts[box]!);
        Clock.Advance(TimeSpan.FromSeconds(2 * UiTap.Frame));
    }

    /// <summary>Taps a present and waits out its opening and reveal; returns what it paid.</summary>
    public int TakeBox(int box)
    {
        int before = Progress.Coins;
        TapBox(box);
        Pass(NotificationTest.OpenSeconds + NotificationTest.RevealSeconds + 0.1f);
        Assert.False(PanelShows);
        return Progress.Coins - before;
    }

    public int Played(AudioClip? clip) =>
        ((RecordingAudioBackend)Runtime.Audio).Events.Count(e => e.Action == "oneshot" && clip is not null && e.Clip == clip.Name);

    public T Find<T>()
        where T : Engine.Scenes.Component
    {
        T? found = null;
        Runtime.World.Walk(o => found ??= o.GetComponent<T>());
        Assert.True(found is not null, $"no {typeof(T).Name} in the scene");
        return found;
    }
}
