/*
 * Sets up a battle, runs its frame step and keeps both sides' health. OnCreated publishes the
 * instance through THIS. OnStart then resets the shared state, and NextLevel starts the routines
 * that bring up both columns, after which gun damage, bars, heroes and portraits are filled in.
 * Each OnUpdate settles the camera shake and then hands over to UpdateItems. Hits come in through
 * CaculatorHealthPlayer and CaculatorHealthEnemy, which lower a running total and redraw its bar.
 * The flags gameState, buttonPauseCLicked and isClick are shared with the pause, leave and item
 * code, which decide from them what may happen.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Towers;

namespace Game.Battle;

/// <summary>
/// The one controller of a battle: it starts the battle (music, background, level file, the columns and heroes
/// appearing, the caption), keeps the game state and both health totals with their bars, holds the damage tables the
/// towers apply, shakes the camera on hits, pauses and resumes, and leads out of the battle into the next scene.
/// </summary>
public sealed partial class LevelManager : Component
{
    public const int SpawnPoints = 7;

    /// <summary>
    /// Null whenever no battle exists, so callers must check it.
    /// </summary>
    public static LevelManager? THIS;

    public GameState gameState;
    /// <summary>
    /// PauseGame does nothing while this is up. ResumeClicked lowers it, and BeginLeaving raises it
    /// so that a battle being left cannot be paused.
    /// </summary>
    public bool buttonPauseCLicked;
    /// <summary>
    /// Raised once by BeginLeaving; from then on further leave presses are ignored and the item
    /// tray stays hidden.
    /// </summary>
    public bool isClick;

    public int healthPlayer;
    public int healthEnemy;
    public int currentHealthPlayer;
    public int currentHealthEnemy;
    public Image? imgSlideHealthPlayer;
    public Image? imgSlideHealthEnemy;

    public List<TowerPlayerController> listTowerPlayerControllers = [];
    public List<TowerEnemyController> listTowerEnemyControllers = [];
    public List<int> listPlayersLiving = [];

    public int numberEnemyTower;
    public int numberHeroChoose;
    public int[] towerTypeEnemys = new int[LevelFile.MaxTowers];
    public int[] gunTypeEnemys = new int[LevelFile.MaxTowers];
    public int[] listLevelGunEnemys = new int[LevelFile.GunKinds];

    public int[] dameForGunPlayerLevel1s = [3, 22, 25, 35, 9, 12, 50];
    public int[] dameForGunEnemyLevel1s = [3, 20, 23, 33, 7, 10, 45];
    /// <summary>
    /// Gun level times the level 1 damage of the same index: gun 1 at level 3 gives the player 3 *
    /// 22 = 66 and the enemy 3 * 20 = 60.
    /// </summary>
    public int[] damePlayerGuns = new int[LevelFile.GunKinds];
    public int[] dameEnemyGuns = new int[LevelFile.GunKinds];

    public Animator? animPlayerCharacter;
    public Animator? animEnemyCharacter;
    public AudioClip[] playerAudioClips = [];
    public AudioClip[] enemyAudioClips = [];
    public Image? imgCharacterPlayer;
    public Image? imgCharacterEnemy;

    /// <summary>
    /// Also serves as the pause panel: PauseGame activates it.
    /// </summary>
    public SceneObject? canvasEndGame;
    public Animator? canvasEndGameAnim;
    public int numberShake;
    public ClipPlayer? cameraShakeAnimation;
    public Text? levelText;

    public SceneObject[] pointSpawnPlayer = [];
    public SceneObject[] pointSpawnEnemy = [];
    public Animator[] animsAppearTowerPlayer = [];
    public Animator[] animAppearTowerEnemy = [];
    public SceneObject? backGrounds;
    public SceneObject? backGroundLoadScene;
    public SceneObject? snipper;

    private LevelLibrary? levels;

    /// <summary>
    /// Made on first use; the level loading asks for it only when a level's text is missing or
    /// cannot be parsed.
    /// </summary>
    private LevelLibrary Levels => levels ??= new LevelLibrary(Runtime.Resources, Runtime.Log);

    protected override void OnCreated()
    {
        THIS = this;
        EnableCamera();
    }

    protected override void OnStart()
    {
        // The upper bound is exclusive, so this picks track 1, 2 or 3; track 0 is played on
        // leaving the battle.
        Musics.THIS?.PlayTrack(Runtime.Random.Range(1, 4));
        ShowOnlyChild(backGrounds, LoadData.THIS?.randomBackGround ?? 0);

        gameState = GameState.PLAY;
        buttonPauseCLicked = false;
        isClick = false;
        useItemPower = false;
        itemUsing = TypeItem.NONE;
        // Makes the first UpdateItems start the gauge, the same way as after an item use.
        resetUpPowerItem = true;
        typeSkillOfEnemys = TypeItem.NONE;

        canvasEndGameAnim = canvasEndGame?.GetComponent<Animator>();
        cameraShakeAnimation = Runtime.Rendering.MainCamera?.Object.GetComponent<ClipPlayer>();

        // Fresh arrays and lists must be in place before NextLevel, or whatever its routines had
        // already stored would be thrown away.
        towerTypeEnemys = new int[LevelFile.MaxTowers];
        gunTypeEnemys = new int[LevelFile.MaxTowers];
        listLevelGunEnemys = new int[LevelFile.GunKinds];
        listTowerPlayerControllers = [];
        listTowerEnemyControllers = [];

        NextLevel(Runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
        for (int i = 0; i < LevelFile.GunKinds; i++)
        {
            damePlayerGuns[i] = Runtime.Prefs.GetInt(PrefKeys.Indexed(PrefKeys.GunLevel, i)) * dameForGunPlayerLevel1s[i];
        }

        if (imgSlideHealthPlayer is not null)
        {
            StartRoutine(UpSlideHealthImage(imgSlideHealthPlayer));
        }

        if (imgSlideHealthEnemy is not null)
        {
            StartRoutine(UpSlideHealthImage(imgSlideHealthEnemy));
        }

        StartRoutine(ShowTextLevel());

        // Heroes and portraits come from LoadData; without it the battle keeps only what was set
        // up above.
        if (!Living(LoadData.THIS))
        {
            return;
        }

        var data = LoadData.THIS!;
        data.playingGame = 1;
        int hero = PlayerHero;
        animPlayerCharacter = HeroFigure(data.playerCharacter, hero)?.GetComponent<Animator>();
        animEnemyCharacter = HeroFigure(data.enemysCharacter, numberHeroChoose)?.GetComponent<Animator>();
        SetPortrait(imgCharacterEnemy, data.characterEnemySprites, numberHeroChoose);
        SetPortrait(imgCharacterPlayer, data.characterSprites, hero);
    }

    protected override void OnUpdate()
    {
        // A count of 1 or 5 plays the shake, while 2, 3 and 4 wait for further counts. Zeroing it
        // keeps the clip from restarting every frame.
        if (numberShake % 4 == 1)
        {
            numberShake = 0;
            cameraShakeAnimation?.Play("CameraShake");
        }

        UpdateItems();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Regaining focus does not resume; the player does that through ResumeClicked. A second
        // call from OnApplicationPause is harmless, as PauseGame returns once paused.
        if (!focused)
        {
            PauseGame();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PauseGame();
        }
    }

    protected override void OnDestroyed()
    {
        // If a newer instance has already taken THIS, it must not be cleared here.
        if (ReferenceEquals(THIS, this))
        {
            THIS = null;
        }
    }

    /// <summary>A 16:9, 5:3, 16:10 or 1.71 screen sees a little more of the world; every other shape the usual height.</summary>
    public void EnableCamera()
    {
        // The cast avoids integer division. 1920 x 1080 gives 177.78, rounded to 178 and divided
        // to 1.78; dividing a whole number by 100 yields the same float as the literal, so the
        // exact comparisons below hold.
        float r = MathF.Round(Runtime.Screen.Width / (float)Runtime.Screen.Height * 100f, MidpointRounding.ToEven) / 100f;
        bool wide = r == 1.67f || r == 1.78f || r == 1.71f || r == 1.6f;
        if (Runtime.Rendering.MainCamera is { } camera)
        {
            camera.OrthographicSize = wide ? 7.6f : 7.5f;
        }
    }

    /// <summary>
    /// The total has no floor: a hit of 30 with 20 left stores -10, and the bar shows empty.
    /// </summary>
    public void CaculatorHealthPlayer(int hitDame)
    {
        currentHealthPlayer -= hitDame;
        ShowHealth(imgSlideHealthPlayer, currentHealthPlayer, healthPlayer);
    }

    public void CaculatorHealthEnemy(int hitDame)
    {
        currentHealthEnemy -= hitDame;
        ShowHealth(imgSlideHealthEnemy, currentHealthEnemy, healthEnemy);
    }

    /// <summary>The bar's fill for what is left of a total: whole percents, halves to the even one; the bar clamps it.</summary>
    public static float HealthFill(int current, int total) =>
        total == 0 ? 0f : MathF.Round(current / (float)total * 100f, MidpointRounding.ToEven) / 100f;

    public void NextLevel(int level)
    {
        healthPlayer = 0;
        healthEnemy = 0;
        if (Living(LoadData.THIS))
        {
            HideHeroes(LoadData.THIS!.playerCharacter);
            HideHeroes(LoadData.THIS.enemysCharacter);
        }

        SetFill(imgSlideHealthPlayer, 1f);
        SetFill(imgSlideHealthEnemy, 1f);
        StartRoutine(AppearTowerPlayer());
        StartRoutine(AppearTowerEnemy(level));
        for (int i = 0; i < OwnedTowers; i++)
        {
            listPlayersLiving.Add(i);
        }
    }

    /// <summary>
    /// With 125 left of 1000, the 12.5 percent rounds to the even 12 and the fill is 0.12; a total
    /// of 0 gives 0 instead of a division by zero.
    /// </summary>
    private static void ShowHealth(Image? bar, int current, int total) => SetFill(bar, HealthFill(current, total));

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null)
        {
            image.FillAmount = fill;
        }
    }

    private static void SetPortrait(Image? image, Sprite[] portraits, int hero)
    {
        // A hero index outside the portraits leaves the current picture in place.
        if (image is not null && hero >= 0 && hero < portraits.Length)
        {
            image.Sprite = portraits[hero];
        }
    }

    /// <summary>
    /// An index with no matching child hides them all.
    /// </summary>
    private static void ShowOnlyChild(SceneObject? parent, int shown)
    {
        for (int i = 0; parent is not null && i < parent.ChildCount; i++)
        {
            parent.GetChild(i).SetActive(i == shown);
        }
    }
}
