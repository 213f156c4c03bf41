using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Battle;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The screen over a paused or finished battle. Each time it is shown it picks the buttons that lead on, pays the
/// battle's coins and a win's stars, asks for an interstitial on every fourth showing, counts wins towards the
/// rating prompt, and in the very first battle leaves only the shop usable, with a hand pointing at it.
/// </summary>
public sealed class EndGameCanvas : Component
{
    public const string Log = "trazzle: ";

    /// <summary>Showings since the application started, pauses included.</summary>
    public static int count;

    public static int ADS_INTERVAL = 4;

    public SceneObject? objNextLevel;
    public SceneObject? objPlayAgain;
    public SceneObject? objMainMenu;
    public SceneObject? objShop;
    public SceneObject? objResume;
    public SceneObject? objCoinsShow;
    public Text? yourCoinsCollected;
    public Text? currentLeveltxt;
    public Text? txtStateGame;
    public string[] stringStateGame = ["Victory!", "Defeat", "Paused"];

    /// <summary>The title's face and lit top for each of <see cref="stringStateGame"/>; a missing entry keeps the colours it has.</summary>
    public Color[] colorStateGame = [];
    public Color[] lightStateGame = [];
    public SceneObject? sunShine;
    public SceneObject? Hand;
    public SceneObject? bonusCoins;
    public SceneObject? showGift;
    public SceneObject? canvasRateUs;

    /// <summary>The stars a win earned, lit one per star.</summary>
    public SceneObject? objStarsShow;
    public Image[] starImages = [];
    public Sprite? starLit;
    public Sprite? starUnlit;

    /// <summary>A line for the pause, which has no earnings to show, and one where a loss has no stars.</summary>
    public SceneObject? objPauseNote;
    public SceneObject? objLossNote;

    /// <summary>Lays the buttons that are showing out in a centred row.</summary>
    public ButtonRow? buttonRow;

    /// <summary>The coins and stars of the last win or loss shown, for whoever reports on the battle.</summary>
    public int CoinsPaid { get; private set; }

    public int StarsAdded { get; private set; }

    public static void ResetCounters()
    {
        count = 0;
        ADS_INTERVAL = 4;
    }

    /// <summary>Called at the end of the screen's leaving animation.</summary>
    public void Hide() => Object.SetActive(false);

    protected override void OnActivated()
    {
        objNextLevel?.SetActive(false);
        objPlayAgain?.SetActive(false);
        objMainMenu?.SetActive(false);
        objShop?.SetActive(false);
        objResume?.SetActive(false);
        objCoinsShow?.SetActive(false);
        objStarsShow?.SetActive(false);

        var state = LevelManager.THIS?.gameState ?? GameState.PAUSE;
        objPauseNote?.SetActive(state == GameState.PAUSE);
        objLossNote?.SetActive(state == GameState.LOSE);
        if (state != GameState.PAUSE)
        {
            Runtime.Log.Debug(Log + "check is rewarded video ready");
            if (RewardReady())
            {
                showGift?.SetActive(true);
            }
        }

        count++;
        switch (state)
        {
            case GameState.PAUSE:
                ShowPause();
                break;
            case GameState.LOSE:
                ShowLoss();
                break;
            case GameState.WIN:
                ShowWin();
                break;
        }

        buttonRow?.Arrange();
    }

    private void ShowPause()
    {
        SetTitle(2);
        objPlayAgain?.SetActive(true);
        objMainMenu?.SetActive(true);
        objResume?.SetActive(true);
    }

    private void ShowLoss()
    {
        Runtime.Log.Debug(Log + "show interstitial game over");
        RequestInterstitial();
        SetTitle(1);
        objCoinsShow?.SetActive(true);
        FirstGameRule(objPlayAgain);
        objShop?.SetActive(true);
        ShowLevel();

        int coins = Runtime.Random.Range(15, 30);
        Pay(coins, 0);
    }

    private void ShowWin()
    {
        var progress = new SavedProgress(Runtime.Prefs);
        sunShine?.SetActive(true);

        int rate = progress.ShowRate = Saturating.Add(progress.ShowRate, 1);
        Runtime.Log.Debug("trazzle : rate = " + rate);
        bool rated = progress.Rated;
        Runtime.Log.Debug(rated ? "trazzle : rated" : "trazzle : not rated");
        if (rate >= (rated ? 12 : 3))
        {
            progress.ShowRate = 0;
            if (!rated)
            {
                // An unrated player is asked each time the win counter comes round.
                canvasRateUs?.SetActive(true);
            }
        }

        progress.Save();

        Runtime.Log.Debug("trazzle : count = " + count);
        RequestInterstitial();

        SetTitle(0);
        objCoinsShow?.SetActive(true);

        int draw = Runtime.Random.Range(0, 2);
        Runtime.Log.Debug(Log + "check is rewarded video ready");
        if (draw == 1 && RewardReady())
        {
            bonusCoins?.SetActive(true);
        }

        FirstGameRule(objNextLevel);
        objShop?.SetActive(true);
        ShowLevel();

        var (coins, stars) = Award(LevelManager.THIS?.listTowerPlayerControllers ?? [], progress.NumberTower, progress.Level);
        progress.Stars = Saturating.Add(progress.Stars, stars);
        ShowStars(stars);
        Pay(coins, stars);
    }

    /// <summary>
    /// A win's coins and stars: coins by the share of towers left standing and the level, stars by the health left.
    /// A save with no towers counts as none standing, and no health at all as none left, rather than dividing by 0.
    /// </summary>
    public static (int Coins, int Stars) Award(IReadOnlyList<Towers.TowerPlayerController> towers, int numberTower, int level)
    {
        int standing = 0;
        int health = 0;
        int max = 0;
        foreach (var tower in towers)
        {
            max += tower.maxHealth;
            if (!tower.isDead)
            {
                standing++;
                health += tower.currentHealth;
            }
        }

        float share = numberTower > 0 ? standing / (float)numberTower : 0f;
        float levelCoins = share * ((3f * level) + 60f);
        int coins = Saturating.Add(levelCoins < int.MaxValue ? (int)levelCoins : int.MaxValue, 30);
        float left = max > 0 ? health / (float)max : 0f;
        int stars = (int)((left * 3f) + 1f);
        return (coins, stars);
    }

    private void RequestInterstitial()
    {
        if (count % ADS_INTERVAL == 0)
        {
            Runtime.Log.Debug(Log + "showInterstitialCombination");
            AdmobAdManager.inst?.ShowInterAds();
        }
    }

    /// <summary>In the first battle the way on is shown but greyed, so the hand's way to the shop is the one to take.</summary>
    private void FirstGameRule(SceneObject? wayOn)
    {
        var progress = new SavedProgress(Runtime.Prefs);
        bool first = progress.FirstGame == 1;
        if (first)
        {
            progress.FirstGame = 2;
            progress.Save();
            Hand?.SetActive(true);
        }

        foreach (var button in (ReadOnlySpan<SceneObject?>)[wayOn, objMainMenu])
        {
            button?.SetActive(true);
            if (button?.GetComponent<Button>() is { } usable)
            {
                usable.Interactable = !first;
            }
        }
    }

    private void Pay(int coins, int stars)
    {
        CoinsPaid = coins;
        StarsAdded = stars;
        yourCoinsCollected?.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var progress = new SavedProgress(Runtime.Prefs);
        progress.Coins = Saturating.Add(progress.Coins, coins);
        progress.Save();
    }

    private void ShowStars(int stars)
    {
        objStarsShow?.SetActive(true);
        for (int i = 0; i < starImages.Length; i++)
        {
            starImages[i].Sprite = i < stars ? starLit : starUnlit;
        }
    }

    private void ShowLevel() =>
        currentLeveltxt?.Value = new SavedProgress(Runtime.Prefs).Level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetTitle(int index)
    {
        if (txtStateGame is null)
        {
            return;
        }

        txtStateGame.Value = index < stringStateGame.Length ? stringStateGame[index] : string.Empty;
        if (index < colorStateGame.Length)
        {
            txtStateGame.Color = colorStateGame[index];
        }

        if (index < lightStateGame.Length)
        {
            txtStateGame.Highlight = lightStateGame[index];
        }
    }

    private static bool RewardReady() => AdmobAdManager.inst is { } ads && ads.IsRewardAvaibleCheckBoth();
}
