/*
 * Follows item effects out of the shared pool and back: Take hands out a copy under a given
 * parent, and a copy that has ended is switched off and moved under parentOther, still alive for
 * the next use. The tests go through the tray where the battle's own handling matters and call the
 * pool directly where reuse matters. Start gives the towers 1000 health and stops the enemy's
 * items, so no effect of theirs takes a copy.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Battle;
using Game.Core;
using Game.Tests.Battle;
using Game.Tests.Towers;
using Game.Content.Templates;
using Game.Tests.Heroes;
using Game.Towers;

namespace Game.Tests.Items;

/// <summary>Item effects come from a pool made with the registry's others, and go back to it when they end.</summary>
public sealed class ItemEffectPoolTests
{
    [Fact]
    public void EveryItemEffectIsMadeBeforeTheBattleAndAUsedOneEndsBackInThePool()
    {
        var run = Start(hero: 0);
        var pool = run.Data.itemEffects!;
        Assert.All(ItemEffectPool.Names, name => Assert.Equal(ItemEffectPool.CopiesAtStart, pool.Count(name)));
        var tower = Column.Towers(run, enemy: false)[0];

        Tray.Use(run, 2, tower.Object); // the shield
        // Index 9 is the tenth child: a tower has nine of its own, and the count falls back to
        // nine once the effect leaves.
        var shield = tower.Object.GetChild(9);
        Assert.Equal("ShieldPower", shield.Name);
        Assert.Equal(10, tower.Object.ChildCount); // the effect is the tower's tenth child, as the towers expect
        Assert.True(shield.ActiveInHierarchy);

        run.Advance(ItemEffectTemplates.HeldTime + 0.5f);

        Assert.Equal(9, tower.Object.ChildCount);
        Assert.False(shield.ActiveSelf);
        Assert.Same(run.Data.parentOther, shield.Parent);
        Assert.True(shield.IsLiving);
        // Count is unchanged because the shield came from the copies made at the start, not from a
        // new one.
        Assert.Equal(ItemEffectPool.CopiesAtStart, pool.Count("ShieldPower"));
    }

    [Fact]
    public void AnEffectThatEndedIsTheOneHandedOutNextAndTwoAtOnceAreTwo()
    {
        var run = Start(hero: 0);
        var pool = run.Data.itemEffects!;
        var towers = Column.Towers(run, enemy: false);

        var first = pool.Take("HealingPower", towers[0].Object)!;
        var second = pool.Take("HealingPower", towers[1].Object)!;
        Assert.NotSame(first, second);
        // Both copies end by themselves once the healing time is over; the extra 0.2 s leaves room
        // for the last frames.
        run.Advance(ItemEffectTemplates.HealingTime + 0.2f);
        Assert.False(first.ActiveSelf);

        var enemy = Column.Towers(run, enemy: true)[0];
        var again = pool.Take("HealingPower", enemy.Object)!;
        var third = pool.Take("HealingPower", towers[0].Object)!;
        var fourth = pool.Take("HealingPower", towers[1].Object)!;

        // Either copy may come back first, so the checks accept both and fix no order.
        Assert.Contains(again, new[] { first, second });
        Assert.Contains(third, new[] { first, second });
        Assert.DoesNotContain(fourth, new[] { first, second }); // all were out: one more is made
        // Count includes copies that are out: all three are in use here.
        Assert.Equal(3, pool.Count("HealingPower"));
        Assert.Same(enemy.Object, again.Parent);
    }

    /// <summary>
    /// A flash is moved, turned and shortened for each strike, so Take must restore all three
    /// values; otherwise a bolt would start from the last one's shape. Ending it by hand makes the
    /// same copy available at once.
    /// </summary>
    [Fact]
    public void AReusedEffectStartsFromItsOwnPlacementNotWhereItsLastUseLeftIt()
    {
        var run = Start(hero: 0);
        var pool = run.Data.itemEffects!;
        var flash = pool.Take(LevelManager.ThunderStormFlash, null)!;
        var made = (flash.LocalPosition, flash.LocalRotation, flash.LocalScale);
        flash.Position = new Vector3(3f, 9f, 0f);
        flash.LocalScale = new Vector3(1f, 0.4f, 1f);
        flash.Rotation = Engine.Scenes.Angles.EulerZ(30f);
        ItemEffectPool.End(flash);

        var reused = pool.Take(LevelManager.ThunderStormFlash, null)!;

        Assert.Same(flash, reused);
        Assert.Equal(made, (reused.LocalPosition, reused.LocalRotation, reused.LocalScale));
    }

    [Fact]
    public void AnEffectAlreadyBackInItsPoolIsNotTakenFromTheTowerItWasOutOnBefore()
    {
        var run = Start(hero: 0);
        var enemy = (TowerEnemyController)Column.Towers(run, enemy: true)[0];
        Tray.Use(run, 1, enemy.Object); // ice on the enemy's first tower
        // The level goes on holding this reference after the effect has ended, which is how a
        // tower's fall could reach a copy now in use elsewhere.
        var ice = run.Level.objSaveItemPowerUsing!;
        run.Advance(ItemEffectTemplates.HeldTime + 0.5f);
        Assert.False(ice.ActiveSelf);

        // The same object goes out again on another tower; the first one falling must leave it there.
        var other = Column.Towers(run, enemy: true)[1];
        // This check also does the taking: it moves the ice onto the second tower, and the rest of
        // the test depends on it.
        Assert.Same(ice, run.Data.itemEffects!.Take(LevelManager.IcePower, other.Object));
        // Marks the first tower as still under an item, so its fall goes through the clean-up that
        // must spare the ice.
        enemy.isAttackByItem = true;
        enemy.TakeDame(100_000);
        run.Step();

        Assert.True(ice.ActiveInHierarchy);
        Assert.Same(other.Object, ice.Parent);
    }

    /// <summary>
    /// Effects are held for a time, so the towers need enough health to outlast them. Silencing the
    /// enemy also empties the gauge, and Tray.Use then waits for it to fill.
    /// </summary>
    private static BattleRun Start(int hero)
    {
        var run = Arena.Start(r => { r.Prefs.SetInt(PrefKeys.Hero, hero); Arena.SetTowerHealth(r, 1000); }, Arena.BaseGunLevels, Arena.Unarmed, Arena.Unarmed);
        Tray.SilenceEnemyItems(run);
        return run;
    }
}
