namespace Game.Content.Art;

/// <summary>The symbols on round icon buttons.</summary>
public enum UiIcon
{
    Pause,
    Play,
    Home,
    Restart,
    Shop,
    Next,
    Close,
    SoundOn,
    SoundOff,
}
