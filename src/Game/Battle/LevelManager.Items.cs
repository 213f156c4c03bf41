using Engine.Animation;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Towers;

namespace Game.Battle;

/// <summary>The item state of the battle: the player's gauge, panel and choice, and the frame rule that acts on them.</summary>
public sealed partial class LevelManager
{
    public const string ItemShowAnim = "ItemShowAnim";
    public const string ItemShowOut = "ItemShowOut";

    /// <summary>The gauge stands empty this long after an item was used, then fills for <see cref="GaugeFillSeconds"/>.</summary>
    public const float GaugeRestSeconds = 1.5f;
    public const float GaugeFillSeconds = 15f;

    private static readonly Color Dimmed = new(128, 128, 128);

    public bool useItemPower;
    public TypeItem itemUsing;
    public bool resetUpPowerItem;
    public bool isPlayerUseItemAttack;
    public int numberEnemyAttackByItem;
    public SceneObject? objSaveItemPowerUsing;
    public bool isEnemyUseItemPower;
    public TypeItem typeSkillOfEnemys;

    public SceneObject? itemShowCanvas;

    private bool trayHeldBack;
    public Animator? itemPowerAnim;
    public SceneObject[] bgChooseItems = [];
    public Image[] itemFollowCharacters = [];
    public Sprite[] spriteFollowCharacter = [];
    public Image? powerUpImage;
    public SceneObject? powerUpReady;

    private Routine? gauge;

    /// <summary>The item buttons: 0 healing, 1 the hero's own item, 2 the shield.</summary>
    public void ItemClickedPower(int number)
    {
        if (Living(LoadData.THIS))
        {
            var data = LoadData.THIS!;
            foreach (int slot in data.listTowerPlayerChoosed)
            {
                if (slot >= 0 && slot < LoadData.Slots && data.towerPlayers[slot]?.GetComponent<TowerPlayerController>() is { isDead: false } tower)
                {
                    tower.isClickedTower = false;
                    tower.lightChoose?.SetActive(false);
                }
            }

            data.listTowerPlayerChoosed.Clear();
        }

        for (int i = 0; i < 3; i++)
        {
            if (i < bgChooseItems.Length)
            {
                bgChooseItems[i].SetActive(i == number);
            }

            if (i < itemFollowCharacters.Length)
            {
                itemFollowCharacters[i].Color = i == number ? Color.White : Dimmed;
            }
        }

        switch (number)
        {
            case 0:
                itemUsing = TypeItem.HEALING;
                break;
            case 2:
                itemUsing = TypeItem.SHIELD;
                break;
            case 1 when HeroItems.ItemOf(Runtime.Prefs.GetInt(PrefKeys.Hero)) is var item and not TypeItem.NONE:
                itemUsing = item;
                break;
        }

        useItemPower = true;
    }

    /// <summary>The gauge: empty for a moment, then filling a physics step at a time until the panel comes up.</summary>
    public IEnumerator<Wait> UpPowerItem()
    {
        SetFill(powerUpImage, 0f);
        powerUpReady?.SetActive(false);
        yield return Wait.Seconds(GaugeRestSeconds);

        float t = 0f;
        do
        {
            t += Runtime.Time.DeltaTime;
            SetFill(powerUpImage, t / GaugeFillSeconds);
            yield return Wait.PhysicsStep;
        }
        while (t < GaugeFillSeconds);

        int hero = Runtime.Prefs.GetInt(PrefKeys.Hero);
        if (itemFollowCharacters.Length > 1 && hero >= 0 && hero < spriteFollowCharacter.Length)
        {
            itemFollowCharacters[1].Sprite = spriteFollowCharacter[hero];
        }

        // A full gauge waits for the battle to be in play again before its tray comes up.
        while (!TrayMayShow)
        {
            yield return Wait.NextFrame;
        }

        FXSounds.THIS?.Play(FXSounds.THIS.showPowerUp);
        powerUpReady?.SetActive(true);
        itemShowCanvas?.SetActive(true);
        itemPowerAnim?.Play(ItemShowAnim);
    }

    /// <summary>Hides the three highlights and gives the three icons back their own colours.</summary>
    public void ResetDefaultItemShow()
    {
        foreach (var highlight in bgChooseItems)
        {
            highlight.SetActive(false);
        }

        foreach (var icon in itemFollowCharacters)
        {
            icon.Color = Color.White;
        }
    }

    /// <summary>Ends an item use: nothing chosen, the panel out, the gauge asked to start again.</summary>
    public void CloseItemPanel()
    {
        itemUsing = TypeItem.NONE;
        itemPowerAnim?.Play(ItemShowOut);
        ResetDefaultItemShow();
        resetUpPowerItem = true;
        useItemPower = false;
    }

    /// <summary>The tray belongs to a battle in play: once it has ended, while it is paused or being left, a panel is over it.</summary>
    private bool TrayMayShow => gameState == GameState.PLAY && !isClick;

    /// <summary>Takes a full gauge's tray away at once while it may not show, and brings it back, as it was, when it may.</summary>
    private void KeepTrayUnderPanels()
    {
        if (itemShowCanvas is null)
        {
            return;
        }

        bool full = powerUpReady?.ActiveSelf ?? itemShowCanvas.ActiveSelf;
        if (!TrayMayShow && itemShowCanvas.ActiveSelf && full)
        {
            itemShowCanvas.SetActive(false);
            trayHeldBack = true;
        }
        else if (TrayMayShow && trayHeldBack)
        {
            trayHeldBack = false;
            itemShowCanvas.SetActive(true);
            itemPowerAnim?.Play(ItemShowAnim);
        }
    }

    /// <summary>Each frame, in every game state: the gauge restart, the player's attack item, the enemy's next item.</summary>
    private void UpdateItems()
    {
        KeepTrayUnderPanels();
        if (resetUpPowerItem)
        {
            resetUpPowerItem = false;
            StopRoutine(gauge); // only one gauge fills at a time
            gauge = StartRoutine(UpPowerItem());
        }

        if (isPlayerUseItemAttack)
        {
            isPlayerUseItemAttack = false;
            UsePlayerAttackItem();
        }

        if (!isEnemyUseItemPower)
        {
            isEnemyUseItemPower = true;
            StartRoutine(EnemyUseItemPower());
        }
    }
}
