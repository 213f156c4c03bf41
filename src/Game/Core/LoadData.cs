using Engine.Rendering;
using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// The one long-lived registry: the player's and the enemy's six tower objects, the two hero containers,
/// the sprite tables, a few cross-scene flags and every object pool. It survives scene loads; a later copy removes itself.
/// </summary>
public sealed partial class LoadData : Component
{
    public const int Slots = 6;

    public static LoadData? THIS;

    public SceneObject?[] towerPlayers = new SceneObject?[Slots];
    public SceneObject?[] towerEnemys = new SceneObject?[Slots];
    public int[] towerTypes = new int[Slots];
    public int[] gunTypes = new int[Slots];

    /// <summary>The hero containers made from the templates: children 0 to 5 are the heroes, child 6 the appear effect.</summary>
    public SceneObject? playerCharacter;
    public SceneObject? enemysCharacter;
    public Template? playerCharacterTemplate;
    public Template? enemysCharacterTemplate;

    public Template? towerFloorPlayer;
    public Template? towerFloorEnemy;
    public SceneObject[] pointAppearTower = [];
    public SceneObject? parentPlayer;
    public SceneObject? parentEnemy;
    public SceneObject? parentOther;

    public Sprite[] towerSpriteNomals = [];
    public Sprite[] towerSpriteHit1s = [];
    public Sprite[] towerSpriteHit2s = [];
    public Sprite[] flashTowerChoose = [];
    public Sprite[] characterSprites = [];

    /// <summary>The heroes' portraits in the enemy's colours, as its figures wear them.</summary>
    public Sprite[] characterEnemySprites = [];

    public List<int> listTowerPlayerChoosed = [];
    public int numberTowerChooseInStore = -1;
    public bool canTouchMultiple;
    public bool canTouchOnlyOne;
    public int playingGame;
    public bool isMainMenu;
    public int randomBackGround;
    public bool isClickPlayFirstGame;

    protected override void OnCreated()
    {
        if (Living(THIS) && !ReferenceEquals(THIS, this))
        {
            Runtime.Destroy(Object);
            return;
        }

        THIS = this;
        Runtime.MarkSurvivesLoads(Object);
    }

    protected override void OnStart()
    {
        randomBackGround = Runtime.Random.Range(0, 3);
        numberTowerChooseInStore = -1;
        towerPlayers = new SceneObject?[Slots];
        towerEnemys = new SceneObject?[Slots];
        towerTypes = new int[Slots];
        gunTypes = new int[Slots];
        CreateObjectPooling();
        SpawnTowerPlayer();
    }

    /// <summary>Decodes the six saved tower slots; a slot that cannot be read falls back to its first-launch value.</summary>
    public void LoadDataTower()
    {
        for (int i = 0; i < Slots; i++)
        {
            string key = PrefKeys.Indexed(PrefKeys.TowerCharacter, i);
            string text = Runtime.Prefs.GetString(key);
            if (!TowerSlotCode.TryDecode(text, out int level, out int gun))
            {
                Runtime.Log.Debug($"trazzle: {key} \"{Engine.Logging.LogText.Outside(text)}\" cannot be read, slot {i} uses \"{FirstLaunch.TowerCharacters[i]}\"");
                TowerSlotCode.TryDecode(FirstLaunch.TowerCharacters[i], out level, out gun);
            }

            towerTypes[i] = level;
            gunTypes[i] = gun;
        }
    }

    /// <summary>Builds the player's six towers (the shop's layout), the enemy's six blank towers and both hero containers, all inactive.</summary>
    public void SpawnTowerPlayer()
    {
        LoadDataTower();
        if (towerFloorPlayer is null || towerFloorEnemy is null || parentPlayer is null || parentEnemy is null)
        {
            Runtime.Log.Error("trazzle: registry has no tower templates or parents");
            return;
        }

        for (int i = 0; i < Slots; i++)
        {
            var tower = Runtime.Instantiate(towerFloorPlayer);
            tower.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ShowOnlyGun(tower, gunTypes[i]);
            SetTowerSprites(tower, towerTypes[i]);
            if (i < pointAppearTower.Length)
            {
                tower.Position = pointAppearTower[i].Position;
            }

            tower.SetParent(parentPlayer);
            tower.SetActive(false);
            towerPlayers[i] = tower;
        }

        if (playerCharacterTemplate is not null)
        {
            playerCharacter = Runtime.Instantiate(playerCharacterTemplate);
            playerCharacter.SetParent(parentPlayer);
            playerCharacter.SetActive(false);
        }

        for (int i = 0; i < Slots; i++)
        {
            var tower = Runtime.Instantiate(towerFloorEnemy);
            tower.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tower.SetParent(parentEnemy);
            tower.SetActive(false);
            towerEnemys[i] = tower;
        }

        if (enemysCharacterTemplate is not null)
        {
            enemysCharacter = Runtime.Instantiate(enemysCharacterTemplate);
            enemysCharacter.SetParent(parentEnemy);
            enemysCharacter.SetActive(false);
        }
    }

    /// <summary>Activates exactly the gun slot of the kind (child 0 stands for no gun).</summary>
    public static void ShowOnlyGun(SceneObject tower, int gunType)
    {
        for (int k = 0; k <= TowerSlotCode.MaxGunKind && k < tower.ChildCount; k++)
        {
            tower.GetChild(k).SetActive(k == gunType);
        }
    }

    /// <summary>The whole-tower sprite of the level on the body, and the level's marker on its marker child.</summary>
    public void SetTowerSprites(SceneObject tower, int towerLevel)
    {
        var body = tower.GetComponent<SpriteRenderer>();
        if (body is not null && towerLevel >= 0 && towerLevel < towerSpriteNomals.Length)
        {
            body.Sprite = towerSpriteNomals[towerLevel];
        }

        if (tower.ChildCount > Contracts.ChildIndex.TowerMarker && towerLevel >= 0 && towerLevel < flashTowerChoose.Length
            && tower.GetChild(Contracts.ChildIndex.TowerMarker).GetComponent<SpriteRenderer>() is { } marker)
        {
            marker.Sprite = flashTowerChoose[towerLevel];
        }
    }
}
