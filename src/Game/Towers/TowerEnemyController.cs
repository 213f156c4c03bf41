using Engine.Animation;
using Engine.Scenes;
using Game.Battle;
using Game.Contracts;
using Game.Core;

namespace Game.Towers;

/// <summary>
/// One tower of the enemy's column. A touch on it aims the player's chosen towers at it, or names it the victim of
/// an armed attack item; it takes the player's projectiles, keeps count of the damage it took for the enemy's items,
/// and when it goes down sends the player's towers that aimed at it back to waiting.
/// </summary>
public sealed partial class TowerEnemyController : TowerController
{
    public ClipPlayer? animChooseTarget;
    public SceneObject? targetTowerEnemy;
    public bool isCanShot;
    public bool isAttackByItem;
    public int subHealth;

    protected override HitSide Side => HitSide.Enemy;

    private static LevelManager? Battle => Living(LevelManager.THIS) ? LevelManager.THIS : null;

    protected override void OnActivated()
    {
        isDead = false;
        isCanShot = true;
        isAttackByItem = false;
        BeginLife();
        int health = SavedHealth(towerType);
        maxHealth = health;
        currentHealth = health;
        subHealth = 0;
        healthBreak1 = 2 * health / 3;
        healthBreak2 = health / 3;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Object.ChildCount > ChildIndex.TowerMarker)
        {
            targetTowerEnemy = Object.GetChild(ChildIndex.TowerMarker);
            animChooseTarget = targetTowerEnemy.GetComponent<ClipPlayer>();
        }
    }

    protected override void OnPointerContact()
    {
        var battle = Battle;
        if (battle is null || battle.gameState == GameState.PAUSE || LoadData.THIS is not { } data)
        {
            return;
        }

        if (data.listTowerPlayerChoosed.Count > 0)
        {
            GiveTargetToChosen(data);
        }
        else if (battle.useItemPower)
        {
            TakeItem(battle);
        }
    }

    public override void TakeDame(int dame)
    {
        var battle = Battle;
        if (battle is not null)
        {
            battle.numberShake++;
        }

        battle?.animEnemyCharacter?.SetInteger(TowerPlayerController.HeroState, 3);
        Flicker();
        subHealth += dame;
        LoseHealth(dame);
        if (currentHealth < 0)
        {
            PlayBreak();
            isDead = true;
            Object.SetActive(false);
        }
    }

    protected override void OnDeactivated()
    {
        DropItemEffect();
        if (isAttackByItem && Battle?.objSaveItemPowerUsing is { IsLiving: true } itemEffect)
        {
            Runtime.Destroy(itemEffect);
        }

        AttackSmokeToParent(smokeEffectObj);
        ShowSprite(LoadData.THIS?.towerSpriteNomals);
        LoadData.ShowOnlyGun(Object, 0);
        if (Object.ChildCount > ChildIndex.TowerMarker)
        {
            Object.GetChild(ChildIndex.TowerMarker).SetActive(false);
        }

        ReleaseAttackers();
        LeaveGunWreck();
    }

    protected override void ReportHealth(int hitDame) => Battle?.CaculatorHealthEnemy(hitDame);

    protected override int DamageOf(int kind) => Battle is { } battle ? battle.damePlayerGuns[kind - 1] : 0;

    /// <summary>Every chosen player tower still standing aims here and may fire; the choice is used up either way.</summary>
    private void GiveTargetToChosen(LoadData data)
    {
        targetTowerEnemy?.SetActive(true);
        animChooseTarget?.Play();
        int slot = Slot;
        foreach (int index in data.listTowerPlayerChoosed)
        {
            if (index >= 0 && index < LoadData.Slots
                && data.towerPlayers[index]?.GetComponent<TowerPlayerController>() is { isDead: false } tower)
            {
                tower.currentNumberTarget = slot;
                tower.lightChoose?.SetActive(false);
                tower.isClickedTower = false;
                tower.isCanShoot = true;
            }
        }

        data.listTowerPlayerChoosed.Clear();
    }

    /// <summary>The player's towers that aimed at this one stop and wait for a new target.</summary>
    private void ReleaseAttackers()
    {
        if (LoadData.THIS is not { } data)
        {
            return;
        }

        int slot = Slot;
        int owned = Math.Clamp(Runtime.Prefs.GetInt(PrefKeys.NumberTower), 0, LoadData.Slots);
        for (int i = 0; i < owned; i++)
        {
            if (data.towerPlayers[i]?.GetComponent<TowerPlayerController>() is { } tower && tower.currentNumberTarget == slot)
            {
                tower.currentNumberTarget = -1;
                tower.isCanShoot = false;
                tower.animGun?.Play(GunStates.Idle(tower.gunType));
            }
        }
    }
}
