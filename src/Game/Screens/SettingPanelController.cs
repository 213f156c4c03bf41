using Engine.Animation;
using Engine.Routines;
using Engine.Scenes;
using Game.Contracts;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The settings over the main menu: one switch for music and effects together, and the ways to the help, the
/// credits and back. A switch holds further presses off for half a second; a leaving press plays the hide
/// animation, and presses after it count for nothing until the panel is shown again.
/// </summary>
public sealed class SettingPanelController : Component
{
    public const float SwitchGuardSeconds = 0.5f;

    public SceneObject? soundOff;
    public bool clickedChangeSound;
    public Animator? anim;
    public SceneObject? creditObject;
    public SceneObject? helpPanel;
    public SceneObject? backGround;
    public SceneObject? mainSettingPanel;

    private bool leaving;

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnActivated()
    {
        soundOff?.SetActive(!new SavedProgress(Runtime.Prefs).SoundOn);

        // The guard's routine ends with the panel, so a panel closed within the half second must not stay locked.
        clickedChangeSound = false;
        leaving = false;
    }

    public void ClickedChangeSounds()
    {
        if (clickedChangeSound || leaving)
        {
            return;
        }

        StartRoutine(ChangeSound());
    }

    public IEnumerator<Wait> ChangeSound()
    {
        clickedChangeSound = true;
        var progress = new SavedProgress(Runtime.Prefs);
        bool on = !progress.SoundOn;
        soundOff?.SetActive(!on);
        SoundSwitch.Set(Runtime, on);
        progress.SoundOn = on;
        progress.Save();
        yield return Wait.Seconds(SwitchGuardSeconds);
        clickedChangeSound = false;
    }

    public void ShowCredit()
    {
        if (!BeginLeaving())
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        creditObject?.SetActive(true);
        anim?.Play(PanelStates.SettingHide);
    }

    public void BackMenu()
    {
        if (!BeginLeaving())
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuOut);
        anim?.Play(PanelStates.SettingHide);
    }

    /// <summary>The end of the hide animation.</summary>
    public void HidePanel() => Object.SetActive(false);

    public void ClickedHelp()
    {
        if (!BeginLeaving())
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
        if (Living(LoadData.THIS))
        {
            LoadData.THIS!.isClickPlayFirstGame = false;
        }

        mainSettingPanel?.SetActive(false);
        RandomBackground.Set(backGround, true);
        helpPanel?.SetActive(true);
        Object.SetActive(false);
    }

    private bool BeginLeaving()
    {
        if (leaving)
        {
            return false;
        }

        leaving = true;
        return true;
    }
}
