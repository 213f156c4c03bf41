using Engine.Ads;

namespace TowerDuel;

/// <summary>What the command line asked for.</summary>
public sealed record CommandLineOptions
{
    public const float DefaultAfter = 2f;

    public string? DataDir { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of frames before the screenshot, or of a headless run.</summary>
    public float After { get; init; } = DefaultAfter;

    public bool Headless { get; init; }

    public int? Seed { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>--window was given: this run's size, not the remembered one.</summary>
    public bool WindowGiven { get; init; }

    public bool Mute { get; init; }

    /// <summary>The scene to load after start-up instead of the menu.</summary>
    public string? Scene { get; init; }

    /// <summary>Battles for the built-in bot to play headless.</summary>
    public int? Simulate { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.On;

    public bool ShowHelp { get; init; }

    /// <summary>The game's own debug lines go to the console too, not only to the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>The bot's temporary data folder is kept after the run.</summary>
    public bool KeepData { get; init; }
}
