/*
 * Keeps reusable projectiles, wrecks, debris and hit effects, so that a battle can switch idle
 * copies on again instead of building new ones. OnStart calls CreateObjectPooling, which fills the
 * lists in advance. Later each getter turns its number into a template and list pair through a
 * switch, and Request returns an idle copy from that list or has AddCopy make one more. Copies are
 * handed out inactive and nothing marks them as taken, so a caller must activate one before asking
 * again, or it may get the same object. Switching a copy off is what frees it.
 */
using Engine.Scenes;

namespace Game.Core;

public sealed partial class LoadData
{
    /// <summary>
    /// A template left null is allowed: its list stays empty and requests for it return null.
    /// </summary>
    public Template? bulletMachine, bulletCanon, bulletFlameGun, bulletRocket, bulletLaser, bulletTesla, bulletPlasma;
    public Template? effectGun, rocketEffect, laserEffect, teslaEffect, plasmaEffect, effectShield;
    public Template? woodBreakEffect, stoneBreakEffect, metalBreakEffect, semiGoldBreakEffect, goldBreakEffect;
    public Template? machineBreak, canonBreak, flameBreak, rocketBreak, laserBreak, teslaBreak, plasmaBreak;
    public Template? rainOfFireBullet, effectRainOfFire;

    public List<SceneObject> bulletMachines = [], bulletCanons = [], bulletFlameGuns = [], bulletRockets = [], bulletLasers = [], bulletTeslas = [], bulletPlasmas = [];
    public List<SceneObject> effectGuns = [], rocketEffects = [], laserEffects = [], teslaEffects = [], plasmaEffects = [], effectShields = [];
    public List<SceneObject> woodBreakEffects = [], stoneBreakEffects = [], metalBreakEffects = [], semiGoldBreakEffects = [], goldBreakEffects = [];
    public List<SceneObject> machineBreaks = [], canonBreaks = [], flameBreaks = [], rocketBreaks = [], laserBreaks = [], teslaBreaks = [], plasmaBreaks = [];
    public List<SceneObject> rainOfFireBullets = [], effectRainOfFires = [];

    /// <summary>A rocket goes out again only with both its children (its smoke trail may still be away).</summary>
    private const int RocketChildren = 2;

    /// <summary>
    /// Three passes over seven wrecks, the fireball and its impact make 27 copies when each
    /// template is set.
    /// </summary>
    private const int WreckAndFireballCopies = 3;

    /// <summary>The item effects, pooled apart from the 27 lists (they are found by name, as their resources are).</summary>
    public ItemEffectPool? itemEffects;

    /// <summary>Makes the 27 lists and fills them in the fixed passes: wrecks and fireballs, projectiles, then debris and hit effects.</summary>
    public void CreateObjectPooling()
    {
        // The pool switches read these fields when called, so the new lists must be in place
        // before the first AddCopy, or copies would land in the old ones.
        bulletMachines = []; bulletCanons = []; bulletFlameGuns = []; bulletRockets = []; bulletLasers = []; bulletTeslas = []; bulletPlasmas = [];
        effectGuns = []; rocketEffects = []; laserEffects = []; teslaEffects = []; plasmaEffects = []; effectShields = [];
        woodBreakEffects = []; stoneBreakEffects = []; metalBreakEffects = []; semiGoldBreakEffects = []; goldBreakEffects = [];
        machineBreaks = []; canonBreaks = []; flameBreaks = []; rocketBreaks = []; laserBreaks = []; teslaBreaks = []; plasmaBreaks = [];
        rainOfFireBullets = []; effectRainOfFires = [];

        int numberTower = Runtime.Prefs.GetInt(PrefKeys.NumberTower);
        for (int pass = 0; pass < WreckAndFireballCopies; pass++)
        {
            for (int gun = 1; gun <= TowerSlotCode.MaxGunKind; gun++)
            {
                AddCopy(GunBreakPool(gun));
            }

            AddCopy(RainOfFirePool(0));
            AddCopy(RainOfFirePool(1));
        }

        // With the first-launch count of 2 towers this makes 4 passes, so 28 projectiles, four of
        // each kind. A count of 0 makes none, and the lists then grow on request.
        for (int pass = 0; pass < 2 * numberTower; pass++)
        {
            for (int gun = 1; gun <= TowerSlotCode.MaxGunKind; gun++)
            {
                AddCopy(BulletPool(gun));
            }
        }

        // One copy per tower of each debris level and hit effect; 2 towers give 12 hit effects.
        for (int pass = 0; pass < numberTower; pass++)
        {
            for (int level = 0; level <= TowerSlotCode.MaxTowerLevel; level++)
            {
                AddCopy(BreakPool(level));
            }

            for (int effect = 0; effect <= 5; effect++)
            {
                AddCopy(EffectPool(effect));
            }
        }

        // The item pool needs a parent to hold its idle effects; without one, itemEffects is left
        // as it was.
        if (parentOther is not null)
        {
            itemEffects = new ItemEffectPool(Runtime, parentOther);
            itemEffects.Fill();
        }
    }

    /// <summary>An inactive projectile of gun kind 1 (machine gun) to 7 (plasma), or null for any other number.</summary>
    public SceneObject? GetObjectPoolingBullet(int numberTypeGun) =>
        Request(BulletPool(numberTypeGun), numberTypeGun == (int)GunType.ROCKET);

    /// <summary>0 gun hit, 1 rocket explosion, 2 laser hit, 3 tesla hit, 4 plasma hit, 5 shield hit.</summary>
    public SceneObject? GetObjectPollingEffectShoot(int numberEffect) => Request(EffectPool(numberEffect), false);

    /// <summary>Debris of a tower level, 0 wood to 4 gold.</summary>
    public SceneObject? GetobjectPoolingBreakEffect(int numberTower) => Request(BreakPool(numberTower), false);

    /// <summary>The wreck of gun kind 1 to 7; a tower without a gun (0) has none.</summary>
    public SceneObject? GetGunBreakEffect(int gunType) => Request(GunBreakPool(gunType), false);

    /// <summary>0 a falling fireball, 1 its impact.</summary>
    public SceneObject? GetObjectPollingRainOfFire(int number) => Request(RainOfFirePool(number), false);

    /// <summary>
    /// Searches from the front of the list, so the oldest idle copy is reused first.
    /// </summary>
    private SceneObject? Request((Template? Template, List<SceneObject> List)? pool, bool needsBothChildren)
    {
        if (pool is not { } kind)
        {
            return null;
        }

        foreach (var item in kind.List)
        {
            // Testing the hierarchy means a copy also counts as idle when only its parent is
            // switched off. Destroyed copies stay in the list and are passed over here. A rocket
            // with one child is skipped until its second is back.
            if (!item.ActiveInHierarchy && item.IsLiving && (!needsBothChildren || item.ChildCount == RocketChildren))
            {
                return item;
            }
        }

        // The list has no upper limit: with every copy busy, it grows by one and the new copy
        // serves later requests too.
        return AddCopy(kind);
    }

    /// <summary>
    /// Serves both the advance filling, which ignores the result, and Request, which hands it to
    /// the caller.
    /// </summary>
    private SceneObject? AddCopy((Template? Template, List<SceneObject> List)? pool)
    {
        // Matches only when the number is known and its template is set, so both failures end in
        // null without touching a list.
        if (pool is not { Template: { } template } kind)
        {
            return null;
        }

        var copy = Runtime.Instantiate(template);
        // Switched off at once, because Request takes only inactive copies for idle and callers
        // expect to activate what they get.
        copy.SetActive(false);
        copy.SetParent(parentOther);
        kind.List.Add(copy);
        return copy;
    }

    /// <summary>
    /// The pair carries a reference to the list itself, so what AddCopy adds shows up in the field.
    /// Gun 4 gives the rocket template and bulletRockets; gun 0 gives null, which Request passes on
    /// as no object.
    /// </summary>
    private (Template?, List<SceneObject>)? BulletPool(int gun) => gun switch
    {
        1 => (bulletMachine, bulletMachines),
        2 => (bulletCanon, bulletCanons),
        3 => (bulletFlameGun, bulletFlameGuns),
        4 => (bulletRocket, bulletRockets),
        5 => (bulletLaser, bulletLasers),
        6 => (bulletTesla, bulletTeslas),
        7 => (bulletPlasma, bulletPlasmas),
        _ => null,
    };

    /// <summary>
    /// The filling loop in CreateObjectPooling stops at 5 to match these cases; an effect added
    /// here alone would be built only on request.
    /// </summary>
    private (Template?, List<SceneObject>)? EffectPool(int effect) => effect switch
    {
        0 => (effectGun, effectGuns),
        1 => (rocketEffect, rocketEffects),
        2 => (laserEffect, laserEffects),
        3 => (teslaEffect, teslaEffects),
        4 => (plasmaEffect, plasmaEffects),
        5 => (effectShield, effectShields),
        _ => null,
    };

    /// <summary>
    /// Levels count from 0, unlike gun kinds, so 0 is a real pool here.
    /// </summary>
    private (Template?, List<SceneObject>)? BreakPool(int level) => level switch
    {
        0 => (woodBreakEffect, woodBreakEffects),
        1 => (stoneBreakEffect, stoneBreakEffects),
        2 => (metalBreakEffect, metalBreakEffects),
        3 => (semiGoldBreakEffect, semiGoldBreakEffects),
        4 => (goldBreakEffect, goldBreakEffects),
        _ => null,
    };

    /// <summary>
    /// Kind 0 falls through to null, which is how a tower without a gun gets no wreck.
    /// </summary>
    private (Template?, List<SceneObject>)? GunBreakPool(int gun) => gun switch
    {
        1 => (machineBreak, machineBreaks),
        2 => (canonBreak, canonBreaks),
        3 => (flameBreak, flameBreaks),
        4 => (rocketBreak, rocketBreaks),
        5 => (laserBreak, laserBreaks),
        6 => (teslaBreak, teslaBreaks),
        7 => (plasmaBreak, plasmaBreaks),
        _ => null,
    };

    /// <summary>
    /// CreateObjectPooling asks for 0 and 1 by hand, so a further case needs its own AddCopy call
    /// there to be filled in advance.
    /// </summary>
    private (Template?, List<SceneObject>)? RainOfFirePool(int number) => number switch
    {
        0 => (rainOfFireBullet, rainOfFireBullets),
        1 => (effectRainOfFire, effectRainOfFires),
        _ => null,
    };
}
