using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The main menu: play, settings, help, the support mail, more games and the sign-in button (a leaderboard button
/// once signed in), with the coins and the level shown. Sign-in needs a service this platform does not have, so its
/// buttons only say so.
/// </summary>
public sealed class MainCanvasPlay : Component
{
    public const string LevelPrefix = "Level : ";

    public SceneObject? facebookLogin;
    public SceneObject? leaderBoard;
    public SceneObject? canvasSetting;
    public SceneObject? canvasHelp;
    public SceneObject? canvasPlay;
    public SceneObject? backGroundGamePlay;

    /// <summary>The notice that sign-in is not available here; it hides itself.</summary>
    public SceneObject? signInNotice;

    public Text? txtLevel;

    /// <summary>Where the mail button writes to (an address or a mail link) and the more-games button leads; nothing when empty.</summary>
    public string supportMail = "";
    public string moreGamesLink = "";

    protected override void OnStart()
    {
        if (new SavedProgress(Runtime.Prefs).SignedIn)
        {
            facebookLogin?.SetActive(false);
            leaderBoard?.SetActive(true);
        }
    }

    protected override void OnActivated() =>
        txtLevel?.Value = LevelPrefix + new SavedProgress(Runtime.Prefs).Level.ToString(CultureInfo.InvariantCulture);

    public void PlayClicked()
    {
        Play(FXSounds.THIS?.buttonClick);
        canvasPlay?.SetActive(true);
        RandomBackground.Set(backGroundGamePlay, true);
        Object.SetActive(false);
    }

    public void OpenCanvasSetting()
    {
        Play(FXSounds.THIS?.buttonClick);
        Play(FXSounds.THIS?.canvasMenuIn);
        canvasSetting?.SetActive(true);
    }

    public void OpenCanvasHelp()
    {
        Play(FXSounds.THIS?.buttonClick);
        Play(FXSounds.THIS?.canvasMenuIn);
        if (Living(LoadData.THIS))
        {
            LoadData.THIS!.isClickPlayFirstGame = false;
        }

        canvasHelp?.SetActive(true);
        RandomBackground.Set(backGroundGamePlay, true);
        Object.SetActive(false);
    }

    /// <summary>Writes to the support address when the install has one; the opener takes mail and web links only.</summary>
    public void OpenMail()
    {
        Play(FXSounds.THIS?.buttonClick);
        if (!string.IsNullOrWhiteSpace(supportMail))
        {
            Runtime.Links.Open(supportMail.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? supportMail : "mailto:" + supportMail);
        }
    }

    public void OpenMoreGameLink()
    {
        Play(FXSounds.THIS?.buttonClick);
        if (!string.IsNullOrWhiteSpace(moreGamesLink))
        {
            Runtime.Links.Open(moreGamesLink);
        }
    }

    /// <summary>The sign-in and leaderboard buttons: a short notice, shown again from the start on each press.</summary>
    public void SignInClicked()
    {
        Play(FXSounds.THIS?.buttonClick);
        if (signInNotice is not null)
        {
            signInNotice.SetActive(false);
            signInNotice.SetActive(true);
        }
    }

    private static void Play(Engine.Audio.AudioClip? clip) => FXSounds.THIS?.Play(clip);
}
