using Engine.Scenes;
using Game.Core;

namespace Game.Screens;

/// <summary>The small panel that asks for a rating. Rating is remembered, so a rated player is not asked again.</summary>
public sealed class RateMyGame : Component
{
    /// <summary>The game's store page; none by default, and then rating only remembers the answer.</summary>
    public string storeLink = "";

    public void OpenLinkRateApp()
    {
        var progress = new SavedProgress(Runtime.Prefs);
        progress.Rated = true;
        progress.Save();
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        if (!string.IsNullOrWhiteSpace(storeLink))
        {
            // The opener takes only web links and never goes through a shell.
            Runtime.Links.Open(storeLink);
        }

        Object.SetActive(false);
    }

    public void ExitRate()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        Object.SetActive(false);
    }
}
