using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Templates;
using Game.Core;

namespace Game.Towers;

/// <summary>
/// One tower of the enemy's column. For now it carries what the battle controller sets before activating it, and
/// puts its look back to a bare tower when it leaves the battle; hits and damage come with the tower behaviours.
/// </summary>
public sealed class TowerEnemyController : Component
{
    public bool isDead;
    public int gunType;
    public int towerType;
    public int currentHealth;
    public int maxHealth;
    public int subHealth;

    protected override void OnActivated()
    {
        isDead = false;
        maxHealth = currentHealth;
        subHealth = 0;
    }

    protected override void OnDeactivated()
    {
        if (Living(LoadData.THIS) && GetComponent<SpriteRenderer>() is { } body
            && towerType >= 0 && towerType < LoadData.THIS!.towerSpriteNomals.Length)
        {
            body.Sprite = LoadData.THIS.towerSpriteNomals[towerType];
        }

        LoadData.ShowOnlyGun(Object, 0);
        if (Object.ChildCount > TowerTemplates.MarkerChild)
        {
            Object.GetChild(TowerTemplates.MarkerChild).SetActive(false);
        }
    }
}
