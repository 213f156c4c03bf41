using Engine.Animation;
using Engine.Scenes;
using Game.Battle;
using Game.Contracts;
using Game.Core;

namespace Game.Towers;

/// <summary>
/// One tower of the player's column, in the shop and in battle: chosen by touch, told a target to fire at, hit by the
/// enemy's projectiles, healed and shielded by the player's items, frozen and poisoned by the enemy's.
/// </summary>
public sealed partial class TowerPlayerController : TowerController
{
    public const string HeroState = "State";

    public SceneObject? lightChoose;
    public bool isClickedTower;
    public bool isCanShoot;
    public int currentNumberTarget = -1;
    public SceneObject? gun;
    public Animator? animGun;
    public SceneObject?[] ObjectGun = new SceneObject?[TowerSlotCode.MaxGunKind + 1];
    public bool isAttackByIce;
    public bool isAttackByPoison;

    protected override HitSide Side => HitSide.Player;

    private static LevelManager? Battle => Living(LevelManager.THIS) ? LevelManager.THIS : null;

    protected override void OnActivated()
    {
        BeginLife();
        isClickedTower = false;
        isDead = false;
        isCanShoot = false;
        isAttackByIce = false;
        isAttackByPoison = false;
        currentNumberTarget = -1;

        int slot = Slot;
        if (LoadData.THIS is { } data && slot >= 0 && slot < LoadData.Slots)
        {
            gunType = data.gunTypes[slot];
            towerType = data.towerTypes[slot];
        }

        gun = gunType >= 0 && gunType < ObjectGun.Length ? ObjectGun[gunType] : null;

        // A tower without a gun keeps no state machine, not even the one of the gun it had before.
        animGun = gunType != 0 ? gun?.GetComponent<Animator>() : null;
        animGun?.Play(GunStates.Idle(gunType));

        int health = SavedHealth(towerType);
        currentHealth = health;
        maxHealth = health;
        healthBreak1 = health / 3 * 2;
        healthBreak2 = health / 3;
    }

    protected override void OnStart()
    {
        base.OnStart();
        lightChoose = Object.ChildCount > ChildIndex.TowerMarker ? Object.GetChild(ChildIndex.TowerMarker) : null;
    }

    protected override void OnUpdate() => Shoot();

    protected override void OnPointerContact()
    {
        var battle = Battle;
        if ((battle is not null && battle.gameState != GameState.PLAY) || LoadData.THIS is not { } data)
        {
            return;
        }

        int slot = Slot;
        if (!data.canTouchMultiple)
        {
            ChooseInShop(data, slot);
            return;
        }

        if (isClickedTower)
        {
            return;
        }

        if (battle is { useItemPower: true })
        {
            UseItemOnThis(battle);
            return;
        }

        isClickedTower = true;
        lightChoose?.SetActive(true);
        data.listTowerPlayerChoosed.Add(slot);
    }

    /// <summary>Starts the gun's firing animation once a target has been given, while the battle is on.</summary>
    public void Shoot()
    {
        if (isCanShoot && gunType != 0 && Battle is { gameState: GameState.PLAY })
        {
            isCanShoot = false;
            animGun?.Play(GunStates.Shoot(gunType));
        }
    }

    public override void TakeDame(int dame)
    {
        var battle = Battle;
        if (battle is not null)
        {
            battle.numberShake++;
        }

        Flicker();
        battle?.animPlayerCharacter?.SetInteger(HeroState, 3);
        LoseHealth(dame);
        if (currentHealth < 0)
        {
            isDead = true;
            PlayBreak();
            battle?.listPlayersLiving.Remove(Slot);
            Object.SetActive(false);
        }
    }

    protected override void OnDeactivated()
    {
        AttackSmokeToParent(smokeEffectObj);
        DropItemEffect();
        int slot = Slot;
        if (LoadData.THIS is { } data && slot >= 0 && slot < LoadData.Slots)
        {
            ShowSprite(data.towerSpriteNomals, data.towerTypes[slot]);
        }

        LeaveGunWreck();
    }

    protected override void ReportHealth(int hitDame) => Battle?.CaculatorHealthPlayer(hitDame);

    protected override int DamageOf(int kind) => Battle is { } battle ? battle.dameEnemyGuns[kind - 1] : 0;

    /// <summary>The shop works on one tower at a time: the highlight moves here from the tower chosen before.</summary>
    private void ChooseInShop(LoadData data, int slot)
    {
        int previous = data.numberTowerChooseInStore;
        if (previous != -1 && previous >= 0 && previous < LoadData.Slots
            && data.towerPlayers[previous] is { ChildCount: > ChildIndex.TowerMarker } chosen)
        {
            chosen.GetChild(ChildIndex.TowerMarker).SetActive(false);
        }

        data.numberTowerChooseInStore = slot;
        lightChoose?.SetActive(true);
    }

    /// <summary>Healing and the shield are put on the player's own towers; the attack items wait for an enemy tower.</summary>
    private void UseItemOnThis(LevelManager battle)
    {
        var item = battle.itemUsing;
        if (item is not (TypeItem.SHIELD or TypeItem.HEALING))
        {
            return;
        }

        battle.animPlayerCharacter?.SetInteger(HeroState, 1);
        battle.CloseItemPanel();
        if (item == TypeItem.SHIELD)
        {
            UseShieldPower();
        }
        else
        {
            UseHealingPower();
        }
    }
}
