namespace Game.Content.Scenery;

/// <summary>The symbols drawn on round icon buttons.</summary>
public enum Icon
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
    Settings,
    Help,
    Video,
    Back,
    Mail,
    MoreGames,
    SignIn,
    Leaderboard,
    Friends,
}
