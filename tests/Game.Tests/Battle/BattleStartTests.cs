/*
 * Runs a battle from its start on a simulated clock and checks what stands, sounds and shows at
 * chosen moments. BattleRun.Start takes an optional setup step that writes preferences or level
 * texts before the battle reads them, and Advance then moves the game on by seconds. The tests
 * look at the level manager, the shared scene data, the recorded audio and the log held in memory.
 * The times passed to Advance are part of what is tested, so a change to the timetable of the
 * entrance means changing them too.
 */
using Engine.Audio;
using Engine.Logging;
using Game.Battle;
using Game.Core;
using Game.Towers;

namespace Game.Tests.Battle;

/// <summary>A battle from its first frame: the tables, the columns and heroes coming in, the bars and the caption.</summary>
public sealed class BattleStartTests
{
    [Fact]
    public void FirstLaunchProgressGivesTheBaseDamageTableAndTwoWoodTowers()
    {
        var run = BattleRun.Start();
        run.Advance(0.6f);

        // With no preferences set, the damage table holds its base values, one per gun kind. The
        // gun level test below multiplies these same numbers.
        Assert.Equal([3, 22, 25, 35, 9, 12, 50], run.Level.damePlayerGuns);
        Assert.Equal(300, run.Level.healthPlayer);
        Assert.Equal(300, run.Level.currentHealthPlayer);
        Assert.Equal([0, 1], run.Level.listPlayersLiving);
        Assert.Equal(2, run.Level.listTowerPlayerControllers.Count);
    }

    [Fact]
    public void GunLevelsMultiplyTheBaseDamage()
    {
        var run = BattleRun.Start(r =>
        {
            // Preferences have to be set in the setup step, because the damage table is already
            // built once the battle runs.
            r.Prefs.SetInt("GunLevel0", 2);
            r.Prefs.SetInt("GunLevel6", 3);
        });

        // Base 3 at level 2 gives 6, and base 50 at level 3 gives 150.
        Assert.Equal(6, run.Level.damePlayerGuns[0]);
        Assert.Equal(150, run.Level.damePlayerGuns[6]);
    }

    [Fact]
    public void TheColumnsAndHeroesComeInOnTheirTimetable()
    {
        var run = BattleRun.Start(r => r.Prefs.SetInt(PrefKeys.CurrentLevel, 10));
        var level = run.Level;
        var data = run.Data;

        // The level file is read at once; nothing stands yet.
        Assert.Equal(3, level.numberEnemyTower);
        Assert.False(data.towerPlayers[0]!.ActiveInHierarchy);
        Assert.Equal(TypeItem.NONE, level.typeSkillOfEnemys);

        // At 0.55 seconds both columns and both heroes are in, but the skill of the enemy is still
        // not set; that comes last, after two more seconds.
        run.Advance(0.55f);
        Assert.All(data.towerPlayers.Take(2), t => Assert.True(t!.ActiveInHierarchy));
        Assert.All(data.towerEnemys.Take(3), t => Assert.True(t!.ActiveInHierarchy));
        // Level 10 has three enemy towers, so the fourth place in the shared array must stay
        // switched off.
        Assert.False(data.towerEnemys[3]!.ActiveInHierarchy);
        Assert.Equal(level.healthEnemy, level.currentHealthEnemy);
        // The health of the column is the sum of the health stored in the preferences for each
        // tower type, taken over the towers in use.
        Assert.Equal(level.towerTypeEnemys.Take(3).Sum(t => run.Runtime.Prefs.GetInt("TowerHealth" + t)), level.healthEnemy);
        Assert.True(data.playerCharacter!.GetChild(0).ActiveInHierarchy);
        // Children 0 to 5 are the heroes, and child 6 is a separate object that shows for a while
        // beside them: first on the player's side, then on the enemy's, then on neither.
        Assert.True(data.playerCharacter.GetChild(6).ActiveSelf);
        Assert.True(data.enemysCharacter!.GetChild(level.numberHeroChoose).ActiveInHierarchy);
        Assert.False(data.enemysCharacter.GetChild(6).ActiveSelf);

        // Each enemy tower was given its floor, gun and health before it was switched on.
        for (int i = 0; i < 3; i++)
        {
            // The controller list has to run in the same order as the level's tower tables, or
            // tower i would be checked against the floor and gun of another.
            var tower = level.listTowerEnemyControllers[i];
            Assert.Equal((level.towerTypeEnemys[i], level.gunTypeEnemys[i]), (tower.towerType, tower.gunType));
            Assert.Equal(run.Runtime.Prefs.GetInt("TowerHealth" + tower.towerType), tower.maxHealth);
            Assert.True(tower.Object.GetChild(tower.gunType).ActiveSelf);
        }

        run.Advance(1f);
        Assert.False(data.playerCharacter.GetChild(6).ActiveSelf);
        Assert.True(data.enemysCharacter.GetChild(6).ActiveSelf);
        Assert.True(level.levelText!.Object.ActiveSelf);
        Assert.Equal("Level : 10", level.levelText.Value);

        run.Advance(1f);
        Assert.False(data.enemysCharacter.GetChild(6).ActiveSelf);
        // The skill follows from the hero number through HeroItems, and it was NONE until the
        // entrance had ended.
        Assert.Equal(HeroItems.ItemOf(level.numberHeroChoose), level.typeSkillOfEnemys);
    }

    [Fact]
    public void TheBarsFillFromEmptyToFullInOneSecond()
    {
        var run = BattleRun.Start();
        run.Advance(0.5f);
        float half = run.Level.imgSlideHealthPlayer!.FillAmount;
        run.Advance(0.55f);

        // Half a second into a fill of one second should read about 0.5; the margin allows for the
        // size of a frame.
        Assert.InRange(half, 0.4f, 0.6f);
        Assert.Equal(1f, run.Level.imgSlideHealthPlayer.FillAmount);
        Assert.Equal(1f, run.Level.imgSlideHealthEnemy!.FillAmount);
    }

    [Fact]
    public void TheHeroesStandOnTopOfTheirColumns()
    {
        var run = BattleRun.Start(r => r.Prefs.SetInt(PrefKeys.CurrentLevel, 25));
        // Level 25 has a full column of six, so the enemy hero's height is tested on the tallest
        // stack.
        run.Advance(1.8f); // everything has come in and settled; the first shots are still on their way
        var level = run.Level;

        float playerTop = run.Data.towerPlayers[1]!.Position.Y;
        // Towers are stored bottom first, so the last one in use is the top; the player's two
        // towers make index 1 the top on the other side.
        float enemyTop = run.Data.towerEnemys[level.numberEnemyTower - 1]!.Position.Y;
        float playerFeet = run.Data.playerCharacter!.GetChild(0).Position.Y;
        float enemyFeet = run.Data.enemysCharacter!.GetChild(level.numberHeroChoose).Position.Y;

        Assert.Equal(6, level.numberEnemyTower);
        Assert.InRange(playerFeet - playerTop, 0.7f, 0.9f); // half a tower above its middle: standing on it
        Assert.InRange(enemyFeet - enemyTop, 0.7f, 0.9f);
    }

    [Fact]
    public void BattleMusicPlaysAndTheHeroesSpeak()
    {
        var run = BattleRun.Start();
        var audio = (RecordingAudioBackend)run.Runtime.Audio;
        var musics = Musics.THIS!;
        // The slice 1..4 covers tracks 1, 2 and 3. Track 0 is what plays after leaving for the
        // menu, so it must not be heard here.
        Assert.Contains(audio.PlayingClip(musics.musicAudioSource!), musics.backgroundMusic[1..4]);

        run.Advance(2.2f);
        var fx = FXSounds.THIS!;
        var spoken = audio.Events.Where(e => e.Action == "oneshot").Select(e => e.Clip).ToList();
        // Any clip from index 1 on will do, since the test does not fix which line is spoken, but
        // the clip at index 0 must stay silent.
        Assert.Contains(spoken, name => fx.soundTheCharacter[1..].Any(clip => clip.Name == name));
        Assert.DoesNotContain(fx.soundTheCharacter[0].Name, spoken);
        Assert.Contains(fx.showLevelText!.Name, spoken);
    }

    /// <summary>
    /// Level 41 is an ordinary number past the files, while int.MaxValue would show up any sum on
    /// the level number that overflows.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(300)]
    [InlineData(int.MaxValue)]
    public void LevelsPastTheLastFileStillBringAnEnemyColumn(int currentLevel)
    {
        var run = BattleRun.Start(r => r.Prefs.SetInt(PrefKeys.CurrentLevel, currentLevel));
        run.Advance(0.6f);

        Assert.InRange(run.Level.numberEnemyTower, 1, 6);
        Assert.Equal(run.Level.numberEnemyTower, run.Level.listTowerEnemyControllers.Count);
        // The missing file is still logged under the number that was asked for, even though a made
        // level takes its place.
        Assert.True(((MemoryLog)run.Runtime.Log).Contains($"Levels/{currentLevel} not found"));
    }

    /// <summary>
    /// The rows cover a value that is no number, a tower without its gun, a tower count above 6,
    /// and a text source that yields null. The first three are logged with the line at fault, the
    /// last as not found.
    /// </summary>
    [Theory]
    [InlineData("Number x\nHero 1\n", "Levels/7 line 1")]
    [InlineData("Number 2\nTower1 3\n", "Levels/7 line 2")]
    [InlineData("Number 9\n", "Levels/7 line 1")]
    [InlineData(null, "Levels/7 not found")]
    public void ABrokenOrUnreadableFilePlaysTheLevelMadeForItsNumber(string? text, string logged)
    {
        var run = BattleRun.Start(r =>
        {
            r.Prefs.SetInt(PrefKeys.CurrentLevel, 7);
            r.Resources.AddText("Levels/7", () => text);
        });
        run.Advance(0.6f);

        // The expected level comes from the same resources, with the broken text still in them. It
        // gets a log of its own, so that nothing it writes can satisfy the check on the battle's
        // log below.
        var made = new LevelLibrary(run.Runtime.Resources, new MemoryLog()).Made(7);
        Assert.Equal(made.Number, run.Level.numberEnemyTower);
        Assert.Equal(made.TowerTypes, run.Level.towerTypeEnemys);
        Assert.True(((MemoryLog)run.Runtime.Log).Contains(logged), string.Join("\n", ((MemoryLog)run.Runtime.Log).Lines));
        Assert.All(run.Level.listTowerEnemyControllers, t => Assert.True(t.Object.ActiveInHierarchy));
    }

    [Fact]
    public void TheEnemyDamageTableComesFromTheFilesGunLevels()
    {
        var run = BattleRun.Start(r => r.Resources.AddText("Levels/1", "Number 3\nHero 4\nTower1 0/1\nTower2 1/4\nTower3 2/2\nGunDame 2/1/1/1/1/1/1\n"));

        // The first gun is at level 2 and its damage is 6, while the others are at level 1. From
        // the second gun on, the values are lower than those in the player's table, so the two
        // sides do not share one base table.
        Assert.Equal([6, 20, 23, 33, 7, 10, 45], run.Level.dameEnemyGuns);
        Assert.Equal([2, 1, 1, 1, 1, 1, 1], run.Level.listLevelGunEnemys);
        Assert.Equal(4, run.Level.numberHeroChoose);
        Assert.Same(run.Data.characterEnemySprites[4], run.Level.imgCharacterEnemy!.Sprite);
        Assert.Same(FXSounds.THIS!.soundTheUndead, run.Level.enemyAudioClips);
    }
}
