/*
 * Checks the registry that owns the object pools and the twelve tower objects: how large the pools
 * start, when they grow, which copies they refuse to hand out, and how saved slots turn into
 * visible towers. Started stores the progress, adds the registry and runs one frame, after which
 * the tests read its lists and call its pool methods. A copy counts as free while it is inactive,
 * so the tests borrow and return copies with SetActive alone. The last test loads a second
 * registry to check that the first one stays in charge.
 */
using Engine;
using Engine.Logging;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

public sealed class RegistryTests
{
    private static (Runtime Runtime, LoadData Data) Started(int numberTower = 2, Action<Runtime>? prepare = null)
    {
        var runtime = RegistryFixture.NewGame(beforeStart: r =>
        {
            // The tower count has to be stored before the registry starts, because the starting
            // pool sizes are worked out from it.
            r.Prefs.SetInt("NumberTower", numberTower);
            prepare?.Invoke(r);
        });
        var data = RegistryFixture.AddRegistry(runtime);
        // One frame lets the registry start; its lists are read only after this.
        runtime.Frame(1 / 60f);
        return (runtime, data);
    }

    /// <summary>
    /// Projectile pools start with two copies per owned tower and effect pools with one, while
    /// wrecks and fire stay at 3: five towers give 10, 5 and 3.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2, 3)]
    [InlineData(5, 10, 5, 3)]
    public void PoolsStartWithTheirSizesForTheOwnedTowers(int numberTower, int projectiles, int effects, int wrecks)
    {
        var (_, data) = Started(numberTower);

        Assert.All(new[] { data.bulletMachines, data.bulletCanons, data.bulletFlameGuns, data.bulletRockets, data.bulletLasers, data.bulletTeslas, data.bulletPlasmas },
            list => Assert.Equal(projectiles, list.Count));
        Assert.All(new[] { data.effectGuns, data.rocketEffects, data.laserEffects, data.teslaEffects, data.plasmaEffects, data.effectShields,
            data.woodBreakEffects, data.stoneBreakEffects, data.metalBreakEffects, data.semiGoldBreakEffects, data.goldBreakEffects },
            list => Assert.Equal(effects, list.Count));
        Assert.All(new[] { data.machineBreaks, data.canonBreaks, data.flameBreaks, data.rocketBreaks, data.laserBreaks, data.teslaBreaks,
            data.plasmaBreaks, data.rainOfFireBullets, data.effectRainOfFires }, list => Assert.Equal(wrecks, list.Count));
        Assert.All(data.parentOther!.Children, copy => Assert.False(copy.ActiveSelf));
    }

    [Fact]
    public void APoolGrowsOnlyWhenEveryCopyIsInUse()
    {
        var (_, data) = Started();
        var inUse = new List<SceneObject>();
        // Two owned towers start the pool with 4 copies, so the fifth request is the first that
        // has to make a new one.
        for (int i = 0; i < 5; i++)
        {
            var bullet = data.GetObjectPoolingBullet(1)!;
            Assert.False(bullet.ActiveSelf);
            // Taking a copy does not mark it as used; the caller must activate it, or the next
            // request could return the same object.
            bullet.SetActive(true);
            inUse.Add(bullet);
        }

        Assert.Equal(5, data.bulletMachines.Count);
        Assert.Equal(5, inUse.Distinct().Count());
        // The grown copy is appended at index 4 and placed under the same parent as the first
        // four.
        Assert.Same(data.parentOther, data.bulletMachines[4].Parent);

        // Deactivating is the whole return step. The freed copy is found again at index 2 and the
        // list stays at five.
        inUse[2].SetActive(false);
        Assert.Same(inUse[2], data.GetObjectPoolingBullet(1));
        Assert.Equal(5, data.bulletMachines.Count);
    }

    [Fact]
    public void ARocketWithoutBothChildrenIsNotHandedOut()
    {
        var (runtime, data) = Started();
        var first = data.bulletRockets[0];
        // Leaves the rocket with one child. It is still inactive, so only the child count can keep
        // it from being handed out.
        first.GetChild(1).SetParent(null); // its smoke trail is away

        Assert.NotSame(first, data.GetObjectPoolingBullet(4));

        var extra = new SceneObject(runtime, "extra");
        extra.SetParent(data.bulletRockets[1]); // and one with a third child
        // Rocket 0 now has one child and rocket 1 has three, so the search must pass over both and
        // stop at rocket 2.
        var handed = data.GetObjectPoolingBullet(4);
        Assert.NotSame(data.bulletRockets[1], handed);
        Assert.Same(data.bulletRockets[2], handed);
    }

    /// <summary>
    /// Rows sit just outside each table. Bullets are numbered from 1 and there are seven kinds, so
    /// 0 and 8 miss; the six shot effects are counted from 0, so -1 and 6 miss.
    /// </summary>
    [Theory]
    [InlineData("bullet", 0)]
    [InlineData("bullet", 8)]
    [InlineData("effect", 6)]
    [InlineData("effect", -1)]
    [InlineData("break", 5)]
    [InlineData("wreck", 0)]
    [InlineData("fire", 2)]
    public void RequestsOutsideTheTablesReturnNothingAndChangeNothing(string kind, int argument)
    {
        var (_, data) = Started();
        // The pool parent's child count would rise if a refused request still created a copy.
        int before = data.parentOther!.ChildCount;

        var answer = kind switch
        {
            "bullet" => data.GetObjectPoolingBullet(argument),
            "effect" => data.GetObjectPollingEffectShoot(argument),
            "break" => data.GetobjectPoolingBreakEffect(argument),
            "wreck" => data.GetGunBreakEffect(argument),
            _ => data.GetObjectPollingRainOfFire(argument),
        };

        Assert.Null(answer);
        Assert.Equal(before, data.parentOther.ChildCount);
    }

    [Fact]
    public void TowersAreNamedBySlotAndShowTheirSavedGunAndFloor()
    {
        // Level 4 and gun 6 for slot 3; the other slots keep their first-launch texts, which
        // explains the guns 1 and 2 in the first two slots below.
        var (_, data) = Started(prepare: r => r.Prefs.SetString("TowerCharacter3", "4/6"));

        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i.ToString(), data.towerPlayers[i]!.Name);
            Assert.Equal(i.ToString(), data.towerEnemys[i]!.Name);
            Assert.False(data.towerPlayers[i]!.ActiveSelf);
            Assert.False(data.towerEnemys[i]!.ActiveSelf);
        }

        Assert.Equal([1, 2, 0, 6, 0, 0], data.gunTypes);
        Assert.Equal([0, 0, 0, 4, 0, 0], data.towerTypes);
        var slot3 = data.towerPlayers[3]!;
        // The gun number is the child index, so gun 6 must switch on child 6 and no other. The
        // range stops before child 8, which is the marker and not a gun.
        Assert.Equal([6], Enumerable.Range(0, 8).Where(k => slot3.GetChild(k).ActiveSelf));
        Assert.Same(data.towerSpriteNomals[4], slot3.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite);
        Assert.Same(data.flashTowerChoose[4], slot3.GetChild(8).GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite);
        Assert.Equal(data.pointAppearTower[3].Position, slot3.Position);
        Assert.False(data.playerCharacter!.ActiveSelf);
        Assert.Equal(7, data.playerCharacter.ChildCount);
    }

    [Fact]
    public void AnUnreadableTowerSlotFallsBackToItsFirstLaunchValueWithALogLine()
    {
        var (runtime, data) = Started(prepare: r => r.Prefs.SetString("TowerCharacter1", "wood and a cannon"));

        // Level 0 and gun 2 come from slot 1's first-launch text "0/2", so an unreadable slot
        // still gives a playable tower.
        Assert.Equal(0, data.towerTypes[1]);
        Assert.Equal(2, data.gunTypes[1]);
        Assert.True(((MemoryLog)runtime.Log).Contains("trazzle: TowerCharacter1 \"wood and a cannon\" cannot be read"));
        Assert.Equal("wood and a cannon", runtime.Prefs.GetString("TowerCharacter1")); // nothing is overwritten behind the player's back
    }

    [Fact]
    public void ASecondRegistryRemovesItselfAndTheFirstKeepsEverything()
    {
        var (runtime, first) = Started();
        var firstTower = first.towerPlayers[0];
        int pooled = first.parentOther!.ChildCount;
        // The second registry gets another name, so the lookup at the end can tell the two apart.
        runtime.Scenes.Register("Menu", r => RegistryFixture.AddRegistry(r, "MenuRegistry"));

        runtime.Scenes.LoadNow("Menu");
        runtime.Frame(1 / 60f);

        Assert.Same(first, LoadData.THIS);
        Assert.True(first.IsLiving);
        Assert.Same(firstTower, first.towerPlayers[0]);
        // An unchanged count shows that the second registry added no copies to the first one's
        // pool before it went away.
        Assert.Equal(pooled, first.parentOther.ChildCount);
        Assert.Null(runtime.World.Find("MenuRegistry"));
    }
}
