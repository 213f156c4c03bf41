using System.Globalization;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Contracts;
using Game.Core;
using Game.Screens;

namespace Game.Shop;

/// <summary>
/// The hero selection over the shop: the six heroes in a carousel, the names and price of the one in the middle, and
/// one button that buys and chooses it. Hero 2 waits for level 10; a hero the coins cannot pay is refused. A choice,
/// bought or free, and back both close the panel with its leaving animation, after which no press counts.
/// </summary>
public sealed class CanvasChooseCharacter : Component
{
    /// <summary>The hero who joins only from <see cref="GateLevel"/>.</summary>
    public const int GatedHero = 2;

    public const int GateLevel = 10;

    public string[] topNameCharacters = [];
    public string[] botNameCharacters = [];
    public int[] coinsBuyCharacters = new int[FirstLaunch.PaysCharacters.Count];
    public Text? txtTopName;
    public Text? txtBottomName;
    public Text? txtCoinsBuy;
    public ScrollSnapRectItem? scr;
    public int oldPageSelect = -1;
    public bool isBackClick;
    public Animator? anim;
    public PopUpController? popUp;

    private SavedProgress Progress => new(Runtime.Prefs);

    protected override void OnActivated()
    {
        var progress = Progress;
        for (int i = 0; i < coinsBuyCharacters.Length; i++)
        {
            coinsBuyCharacters[i] = progress.HeroPrice(i);
        }

        anim = GetComponent<Animator>();
        oldPageSelect = -1;
        scr?.startingPage = progress.Hero;
        isBackClick = false;
    }

    protected override void OnUpdate()
    {
        if (scr is null || scr._currentPage == oldPageSelect)
        {
            return;
        }

        oldPageSelect = scr._currentPage;
        txtTopName?.Value = At(topNameCharacters, oldPageSelect);
        txtBottomName?.Value = At(botNameCharacters, oldPageSelect);
        txtCoinsBuy?.Value = Price(oldPageSelect).ToString(CultureInfo.InvariantCulture);
    }

    public void ClickChooseCharacter()
    {
        int h = oldPageSelect;
        if (h < 0 || h >= coinsBuyCharacters.Length)
        {
            return; // no hero shown yet
        }

        var progress = Progress;
        if (h == GatedHero && progress.Level < GateLevel)
        {
            ShowPopUp(PopUpController.HeroFromLevel10);
            return;
        }

        int rest = progress.Coins - coinsBuyCharacters[h];
        if (rest < 0)
        {
            ShowPopUp(PopUpController.CoinsShort);
            return;
        }

        if (isBackClick)
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buyCashDone);
        if (FXSounds.THIS is { } fx && h < fx.characterSelecteds.Length)
        {
            fx.Play(fx.characterSelecteds[h]);
        }

        progress.Hero = h;
        progress.SetHeroPrice(h, 0);
        isBackClick = true;
        progress.Coins = rest;
        progress.Save();
        coinsBuyCharacters[h] = 0;
        Leave();
    }

    public void BackClicked()
    {
        if (isBackClick)
        {
            return;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuOut);
        isBackClick = true;
        Leave();
    }

    /// <summary>The end of "CanvasChooseCharacterOut".</summary>
    public void SetActiveFalse() => Object.SetActive(false);

    private void Leave()
    {
        if (anim is not null && anim.GetState(PanelStates.CanvasChooseCharacterOut) is not null)
        {
            anim.Play(PanelStates.CanvasChooseCharacterOut);
        }
        else
        {
            SetActiveFalse();
        }
    }

    private int Price(int hero) => hero >= 0 && hero < coinsBuyCharacters.Length ? coinsBuyCharacters[hero] : 0;

    private void ShowPopUp(int message)
    {
        FXSounds.THIS?.Play(FXSounds.THIS.showPopup);
        popUp?.Show(message);
    }

    private static string At(string[] texts, int index) => index >= 0 && index < texts.Length ? texts[index] : string.Empty;
}
