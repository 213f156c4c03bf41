namespace Engine.Raylib;

/// <summary>How the desktop window is opened and run.</summary>
public sealed record DesktopSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string Title { get; init; } = "Tower Duel";

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>Where to put the window's top left corner on the desktop; the system chooses when unset.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>The size is the default one, in the screen's points: on a screen scaled 2× it opens twice as many pixels.</summary>
    public bool FollowScreenScale { get; init; }

    /// <summary>Told the window's placement once it has stood still a moment after a change, and at the end of a run.</summary>
    public Action<Platform.WindowPlacement>? PlacementChanged { get; init; }

    /// <summary>The window's icon, if any.</summary>
    public Rendering.Sprite? Icon { get; init; }

    /// <summary>Plays nothing, though sources still report what a real device would.</summary>
    public bool Mute { get; init; }

    /// <summary>How the game's sound is mixed: its rate, buses, caps and limiter.</summary>
    public Engine.Audio.MixSettings Mix { get; init; } = Engine.Audio.MixSettings.Default;

    /// <summary>When set, the host renders <see cref="ScreenshotAfter"/> seconds of frames, saves a PNG here and stops.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfter { get; init; } = 2f;
}
