using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;

namespace Game.Battle;

/// <summary>The item state of the battle: the player's gauge and choice, and the enemy's item.</summary>
public sealed partial class LevelManager
{
    public bool useItemPower;
    public TypeItem itemUsing;
    public bool resetUpPowerItem;
    public bool isPlayerUseItemAttack;
    public int numberEnemyAttackByItem;
    public SceneObject? objSaveItemPowerUsing;
    public bool isEnemyUseItemPower;
    public TypeItem typeSkillOfEnemys;

    public SceneObject? itemShowCanvas;
    public Animator? itemPowerAnim;
    public SceneObject[] bgChooseItems = [];
    public Image[] itemFollowCharacters = [];
    public Sprite[] spriteFollowCharacter = [];
    public Image? powerUpImage;
    public SceneObject? powerUpReady;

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
        itemPowerAnim?.Play("ItemShowOut");
        ResetDefaultItemShow();
        resetUpPowerItem = true;
        useItemPower = false;
    }
}
