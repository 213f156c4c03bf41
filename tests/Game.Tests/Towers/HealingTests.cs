/*
 * Checks UseHealingPower on both columns: the amount by gun level, the cap at full health, the
 * damage stages it takes back and the side totals. A test first hurts the bottom tower with
 * TakeDame, since only a damaged tower can show a heal, and then compares health, sprite and
 * totals. The player's gun levels come from the saved preferences and the enemy's from the level's
 * string, so the two sides are set up differently. Tests that run for both columns go through
 * Heal, which picks the right controller.
 */
using Engine.Rendering;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Towers;

/// <summary>Healing items on both columns: how much they give, the cap at full health, the stages and the totals they touch.</summary>
public sealed class HealingTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 3)]
    [InlineData(7, 1)]
    public void APlayerTowerHealsFiftyForEachLevelOfItsGun(int kind, int gunLevel)
    {
        var run = Arena.Start(r =>
        {
            // After the 600 damage 400 is left, and the largest heal here is 150, so the cap at
            // 1000 can't hide a wrong amount.
            Arena.SetTowerHealth(r, 1000);
            int other = gunLevel == 3 ? 1 : 3; // every other kind's level would heal another amount
            for (int i = 0; i < 7; i++)
            {
                r.Prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, i), other);
            }

            // Saved gun levels are indexed from 0, so kind 4 is entry 3, while the slot code below
            // takes the kind itself.
            r.Prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, kind - 1), gunLevel);
            r.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, 0), TowerSlotCode.Encode(0, kind));
        }, Arena.BaseGunLevels);
        var tower = (TowerPlayerController)Column.Bottom(run, enemy: false);
        tower.TakeDame(600);
        // Read after the damage, so the difference checked at the end is the heal alone.
        int side = run.Level.currentHealthPlayer;

        tower.UseHealingPower();

        Assert.Equal(400 + 50 * gunLevel, tower.currentHealth);
        Assert.Equal(side + 50 * gunLevel, run.Level.currentHealthPlayer);
    }

    [Theory]
    [InlineData("0/3", 3, 2)]
    [InlineData("0/6", 6, 3)]
    [InlineData("0/0", 1, 1)] // a tower without a gun heals as a level-1 gun
    public void AnEnemyTowerHealsSeventyForEachLevelItsGunHasInTheLevelFile(string code, int kind, int gunLevel)
    {
        // For kind 3 at level 2 this gives 5/5/2/5/5/5/5. A heal that read another kind's entry
        // would give 350 instead of 140.
        string levels = string.Join('/', Enumerable.Range(1, 7).Select(k => k == kind ? gunLevel : 5));
        if (code == Arena.Unarmed)
        {
            levels = Arena.BaseGunLevels;
        }

        var run = Arena.Start(r => Arena.SetTowerHealth(r, 1000), levels, code);
        var tower = (TowerEnemyController)Column.Bottom(run, enemy: true);
        tower.TakeDame(600);
        int side = run.Level.currentHealthEnemy;
        // subHealth counts the damage taken, and a heal lowers it by the amount healed: with a
        // level 2 gun 600 becomes 460.
        Assert.Equal(600, tower.subHealth);

        tower.UseHealingPower();

        Assert.Equal(400 + 70 * gunLevel, tower.currentHealth);
        Assert.Equal(side + 70 * gunLevel, run.Level.currentHealthEnemy);
        Assert.Equal(600 - 70 * gunLevel, tower.subHealth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HealingPastFullHealthStopsThereLooksWholeAndLeavesTheTotalAlone(bool enemyTower)
    {
        // Level 3 guns: 150 for the player, 210 for the enemy, more than the 120 either tower lost.
        var run = Arena.Start(r => r.Prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, 0), 3), Arena.GunLevelsWith(1, 3), "0/1");
        var tower = Column.Bottom(run, enemyTower);
        // Leaves 30 of 150, below both thresholds, so the heal has two stages to undo as well as a
        // cap to meet.
        tower.TakeDame(120);
        Assert.Equal((true, true), (tower.break1, tower.break2));
        // Taken after the damage: a heal that runs into the cap is expected to leave the side's
        // total at this lowered value, though the tower itself is full again.
        int side = TowerHitTests.SideTotal(run, enemyTower);

        Heal(tower);

        Assert.Equal(tower.maxHealth, tower.currentHealth);
        Assert.Equal((false, false), (tower.break1, tower.break2));
        Assert.Same(run.Data.towerSpriteNomals[0], tower.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(side, TowerHitTests.SideTotal(run, enemyTower));
    }

    [Fact]
    public void CappedEnemyHealingStillTakesTheWholeHealOffItsDamageCountButNotBelowNothing()
    {
        // A level 2 gun heals 140, so the count set to 300 below goes to 160, then 20, then stops
        // at 0 instead of -120. The tower is full after the first heal, yet the later ones still
        // lower the count.
        var run = Arena.WithGunLevels(Arena.GunLevelsWith(1, 2), "0/1");
        var tower = (TowerEnemyController)Column.Bottom(run, enemy: true);
        tower.TakeDame(20);
        tower.subHealth = 300; // damage the count still remembers from before

        tower.UseHealingPower();
        Assert.Equal((tower.maxHealth, 160), (tower.currentHealth, tower.subHealth));

        tower.UseHealingPower();
        tower.UseHealingPower();
        Assert.Equal(0, tower.subHealth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HealedBackBetweenTheThresholdsATowerLosesOnlyItsSecondStage(bool enemyTower)
    {
        var run = Arena.Start("0/1");
        var tower = Column.Bottom(run, enemyTower);
        tower.TakeDame(130); // 20 left; a level-1 heal brings it to 70 or 90, between 50 and 100

        Heal(tower);

        // Strictly between the thresholds, 51 to 99, so the result can't depend on how a heal
        // landing exactly on one is treated.
        Assert.InRange(tower.currentHealth, tower.healthBreak2 + 1, tower.healthBreak1 - 1);
        Assert.Equal((true, false), (tower.break1, tower.break2));
        Assert.Same(run.Data.towerSpriteHit1s[0], tower.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HealedBackAboveBothThresholdsATowerLooksWholeAgain(bool enemyTower)
    {
        var run = Arena.Start("0/1");
        var tower = Column.Bottom(run, enemyTower);
        tower.TakeDame(60); // 90 left: first stage only
        tower.TakeDame(50); // 40 left: both stages
        // From 40 the player's tower reaches 90 and then 140; the enemy's reaches 110 and would
        // pass 150 with the second heal, so it is capped there.
        Heal(tower);
        Heal(tower); // a level-1 heal twice: 140 or 150 capped for the player, above 100 either way

        Assert.True(tower.currentHealth >= tower.healthBreak1);
        Assert.Equal((false, false), (tower.break1, tower.break2));
        Assert.Same(run.Data.towerSpriteNomals[0], tower.GetComponent<SpriteRenderer>()!.Sprite);

        // Brings health to one point below the first threshold, 140 - 41 = 99 for the player. The
        // sprite can only change here if healing also cleared the stage flags.
        tower.TakeDame(tower.currentHealth - tower.healthBreak1 + 1); // and it cracks again on the way down
        Assert.Same(run.Data.towerSpriteHit1s[0], tower.GetComponent<SpriteRenderer>()!.Sprite);
    }

    private static void Heal(TowerController tower)
    {
        // The two controllers are called through their own types; a tower that is neither fails on
        // the cast instead of going unhealed.
        if (tower is TowerPlayerController player)
        {
            player.UseHealingPower();
        }
        else
        {
            ((TowerEnemyController)tower).UseHealingPower();
        }
    }
}
