using System.Numerics;
using Engine.Ui;
using Game.Battle;
using Game.Core;
using Game.Towers;

namespace Game.Bot;

/// <summary>
/// The bot in a running battle. A full gauge comes first: healing or the shield for a tower below half its health,
/// else the hero's item on the weakest enemy tower. Then every idle tower of its own is chosen, and the weakest
/// standing enemy tower is given to them as their target.
/// </summary>
public sealed partial class BattleBot
{
    private bool shieldNext;

    private Vector2? Battle(LevelManager level)
    {
        if (LoadData.THIS is not { } data)
        {
            return null;
        }

        if (level.useItemPower && level.itemUsing != TypeItem.NONE)
        {
            bool own = level.itemUsing is TypeItem.HEALING or TypeItem.SHIELD;
            var target = own ? (TowerController?)Weakest(data) : WeakestEnemy(level, data);
            return target is null ? null : World(target.Object);
        }

        if (TrayOpen(level))
        {
            int button = 1;
            if (Weakest(data) is { } hurt && hurt.currentHealth * 2 < hurt.maxHealth)
            {
                button = shieldNext ? 2 : 0;
                shieldNext = !shieldNext;
            }

            return Centre(level.itemFollowCharacters[button].Object);
        }

        for (int i = 0; i < data.towerPlayers.Length; i++)
        {
            if (Standing<TowerPlayerController>(data.towerPlayers[i]) is { isClickedTower: false, currentNumberTarget: < 0 } idle)
            {
                return World(idle.Object);
            }
        }

        return data.listTowerPlayerChoosed.Count > 0 && WeakestEnemy(level, data) is { } enemy ? World(enemy.Object) : null;
    }

    private static bool TrayOpen(LevelManager level) =>
        level.itemShowCanvas is { ActiveInHierarchy: true } tray
        && tray.GetComponent<CanvasGroup>() is not { Interactable: false }
        && level.itemFollowCharacters.Length > 2;

    /// <summary>The bot's own standing tower with the least health left.</summary>
    private static TowerPlayerController? Weakest(LoadData data)
    {
        TowerPlayerController? weakest = null;
        for (int i = 0; i < data.towerPlayers.Length; i++)
        {
            if (Standing<TowerPlayerController>(data.towerPlayers[i]) is { } tower && (weakest is null || tower.currentHealth < weakest.currentHealth))
            {
                weakest = tower;
            }
        }

        return weakest;
    }

    private static TowerEnemyController? WeakestEnemy(LevelManager level, LoadData data)
    {
        TowerEnemyController? weakest = null;
        for (int i = 0; i < Math.Min(level.numberEnemyTower, data.towerEnemys.Length); i++)
        {
            if (Standing<TowerEnemyController>(data.towerEnemys[i]) is { } tower && (weakest is null || tower.currentHealth < weakest.currentHealth))
            {
                weakest = tower;
            }
        }

        return weakest;
    }

    private static T? Standing<T>(Engine.Scenes.SceneObject? tower)
        where T : TowerController =>
        tower is { ActiveInHierarchy: true } && tower.GetComponent<T>() is { isDead: false } controller ? controller : null;
}
