namespace Game.Core;

/// <summary>
/// The game's singletons are static by design; a new runtime (a test, a simulated run) starts from none,
/// so one run's objects never answer for another's.
/// </summary>
public static class GameSingletons
{
    public static void Reset()
    {
        InitGame.Instance = null;
        LoadData.THIS = null;
        Battle.LevelManager.THIS = null;
        Musics.THIS = null;
        Ads.AdmobAdManager.inst = null;
        Ads.AdmobAdManager.m_rewardedAds = null;
        Screens.EndGameCanvas.ResetCounters();
        FXSounds.THIS = null;
    }
}
