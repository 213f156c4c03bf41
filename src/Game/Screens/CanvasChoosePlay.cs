using System.Globalization;
using Engine.Animation;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Game.Contracts;
using Game.Core;
using Game.Shop;

namespace Game.Screens;

/// <summary>
/// The play menu: the level, the points and a star bar full at 510 points; play, the shop, playing against friends
/// and back. The first press of play in a new game opens the help as the tutorial instead of the battle. Leaving for
/// the shop or back plays the hide animation first, and a press after a leaving press counts for nothing until the
/// menu is shown again.
/// </summary>
public sealed class CanvasChoosePlay : Component
{
    public const string PointsPrefix = "Poins : ";

    /// <summary>Points that fill the star bar.</summary>
    public const int FullBar = 510;

    public const float LoadSeconds = 0.5f;

    /// <summary>The pop-up line for playing against friends.</summary>
    public const int VsFriendsMessage = PopUpController.VsFriends;

    public SceneObject? backGround;
    public SceneObject? mainCavasMenu;
    public SceneObject? shoppingCanvas;
    public SceneObject? backGroundLoadScene;
    public SceneObject? snipper;
    public SceneObject? helpPanel;
    public Text? txtNumberLevel;
    public Text? yourPoints;
    public Image? slideImageStar;
    public PopUpController? popUp;
    public Animator? anim;

    public bool isHaveButtonClicked;
    public bool isTrasitionShop;

    /// <summary>The bar's fill for the points: whole percent, nearest (a half to the even one), full at <see cref="FullBar"/>.</summary>
    public static float StarBarFill(int points)
    {
        float percent = MathF.Round(points / (float)FullBar * 100f, MidpointRounding.ToEven);
        return Math.Clamp(percent / 100f, 0f, 1f);
    }

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnActivated()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
        isHaveButtonClicked = false;
        isTrasitionShop = false;
        var progress = new SavedProgress(Runtime.Prefs);
        txtNumberLevel?.Value = progress.Level.ToString(CultureInfo.InvariantCulture);
        int points = progress.Stars;
        yourPoints?.Value = PointsPrefix + points.ToString(CultureInfo.InvariantCulture);
        slideImageStar?.FillAmount = StarBarFill(points);
    }

    public void ClickedLoadScene()
    {
        if (isHaveButtonClicked)
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        isHaveButtonClicked = true;
        if (new SavedProgress(Runtime.Prefs).FirstGame != 0)
        {
            StartRoutine(WaitLoadScene());
            return;
        }

        // A new player learns the game on the help's pages first; its last page starts the battle.
        if (Living(LoadData.THIS))
        {
            LoadData.THIS!.isClickPlayFirstGame = true;
        }

        helpPanel?.SetActive(true);
        RandomBackground.Set(backGround, true);
        mainCavasMenu?.SetActive(false);
        Object.SetActive(false);
    }

    public IEnumerator<Wait> WaitLoadScene()
    {
        RandomBackground.Set(backGroundLoadScene, true);
        snipper?.SetActive(true);
        if (Living(LoadData.THIS))
        {
            LoadData.THIS!.canTouchOnlyOne = true;
            LoadData.THIS.canTouchMultiple = true;
        }

        yield return Wait.Seconds(LoadSeconds);
        Runtime.Scenes.LoadScene(SceneNames.MainGame);
    }

    public void ClickShopping() => Leave(toShop: true);

    public void ClickedBack() => Leave(toShop: false);

    /// <summary>The end of the hide animation: on to the shop, or back to the main menu.</summary>
    public void HideCanvas()
    {
        if (isTrasitionShop)
        {
            shoppingCanvas?.SetActive(true);
        }
        else
        {
            isHaveButtonClicked = false;
            RandomBackground.Set(backGround, false);
            mainCavasMenu?.SetActive(true);
        }

        Object.SetActive(false);
    }

    public void VsFriends()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        if (popUp is not null)
        {
            popUp.ShowInfomationPopUp(VsFriendsMessage, string.Empty);
            popUp.Object.SetActive(true);
        }
    }

    private void Leave(bool toShop)
    {
        if (isHaveButtonClicked)
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuOut);
        isHaveButtonClicked = true;
        isTrasitionShop = toShop;
        anim?.Play(PanelStates.CanvasChoosePlayHide);
    }
}
