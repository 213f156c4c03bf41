/*
 * Draws the battle scene in a window through WindowShot.Render and checks both the picture and the
 * state of the battle. The callback given to Render installs the game, writes preferences, loads
 * the scene and steps the frames; results needed later are carried out in captured variables.
 * LevelManager.THIS and LoadData.THIS are read inside the callback, after the scene has loaded.
 * Most battles begin with the Battle helper, while tests that choose the player's column write the
 * preferences themselves. Player input is imitated by touches on towers.
 */
using Engine;
using Game;
using Game.Battle;
using Game.Core;
using Window.Tests.Support;
using static Window.Tests.Support.BattleInput;

namespace Window.Tests.Display;

/// <summary>The battle scene drawn in the real window: the display over it, and the pause panel over that.</summary>
[Collection(DisplayCollection.Name)]
public sealed class BattleWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // Middles of the two bars at the reference size: portrait 92 and a gap of 12 from an 18-pixel margin.
    private const int BarY = 64;
    /// <summary>
    /// Margin 18, portrait and gap 104, then 120 pixels into the bar: x = 242. The bar has to be
    /// full at that point for its colour to show.
    /// </summary>
    private const int PlayerBarX = 18 + 104 + 120;
    /// <summary>
    /// The enemy's display mirrors the player's, so its sample lies at 1280 - 242 = 1038.
    /// </summary>
    private const int EnemyBarX = Width - PlayerBarX;

    [DisplayFact]
    public void ABattleShowsBothColumnsUnderFullBars()
    {
        var picture = WindowShot.Render("battle", Width, Height, runtime => Battle(runtime, seconds: 4f, pause: false));

        var player = picture.At(PlayerBarX, BarY);
        var enemy = picture.At(EnemyBarX, BarY);
        // Compares channels with a margin of 40 and not with an exact colour, so shading on the
        // bar does not matter.
        Assert.True(player.G > player.R + 40, $"the player's bar is not green there: {player}");
        Assert.True(enemy.R > enemy.G + 40, $"the enemy's bar is not red there: {enemy}");
        Assert.True(picture.DistinctColours() > 500, "the battle has too few colours to be drawn art");
    }

    [DisplayFact]
    public void ThePausePanelDimsTheBattleBehindIt()
    {
        var playing = WindowShot.Render("battle-playing", Width, Height, runtime => Battle(runtime, seconds: 3f, pause: false));
        // Both pictures come from battles run for the same 3 seconds, so the pause is the
        // difference between them; the helper adds its extra frames only after pausing.
        var paused = WindowShot.Render("battle-paused", Width, Height, runtime => Battle(runtime, seconds: 3f, pause: true));

        // Outside the panel the battle shows through the shade, darker.
        Assert.True(Brightness(paused.At(100, 650)) < 0.7f * Brightness(playing.At(100, 650)), "the battle is not dimmed");

        // Inside, the panel's cream face.
        var face = paused.At(400, 420);
        Assert.True(face.R > 200 && face.G > 190 && face.B > 150, $"no panel face at its middle: {face}");
    }

    [DisplayFact]
    public void AFullColumnAndItsHeroStandClearOfTheDisplay()
    {
        float heroTop = 0f;
        WindowShot.Render("battle-six", Width, Height, runtime =>
        {
            Battle(runtime, seconds: 4f, pause: false, level: 30);
            // The hero shown is picked by the level's own number among the children of the enemy's
            // character object, so the level must be loaded first.
            var level = LevelManager.THIS!;
            var hero = LoadData.THIS!.enemysCharacter!.GetChild(level.numberHeroChoose);
            var camera = runtime.Rendering.MainCamera!;
            // Projects a point 1.3 units above the hero's position to screen pixels. Y counts down
            // from the top of the window, so a larger value means more room under the display.
            heroTop = camera.WorldToScreenPoint(hero.Position + new System.Numerics.Vector3(0f, 1.3f, 0f)).Y;
            // Makes sure that level 30 really gives a column of six; a shorter one would stand
            // clear without proving anything.
            Assert.Equal(6, level.numberEnemyTower);
        });

        // The lower limit is 18 + 92 + 2 = 112 pixels: the margin, the portrait and 2 pixels to
        // spare.
        Assert.InRange(heroTop, 18f + 92f + 2f, Height); // below the portraits, the lowest part of the display
    }

    [DisplayFact]
    public void BothColumnsFightOnceThePlayerHasChosenATarget()
    {
        int struck = 0;
        int flying = 0;
        WindowShot.Render("battle-fight", Width, Height, runtime =>
        {
            Battle(runtime, seconds: 2f, pause: false, level: 12);
            var data = LoadData.THIS!;

            // A held touch slides over the player's column, choosing every tower on the way, then one enemy tower.
            Touch(runtime, data.towerPlayers[0]!, down: true);
            Touch(runtime, data.towerPlayers[1]!, down: true);
            Touch(runtime, data.towerPlayers[1]!, down: false);
            Touch(runtime, data.towerEnemys[1]!, down: true);
            Touch(runtime, data.towerEnemys[1]!, down: false);
            Frames(runtime, 200);

            var level = LevelManager.THIS!;
            // Adds the damaged towers of both columns together. A tower counts once its health is
            // below its maximum, however often it was hit.
            struck = level.listTowerEnemyControllers.Count(t => t.currentHealth < t.maxHealth)
                + level.listTowerPlayerControllers.Count(t => t.currentHealth < t.maxHealth);
            // The shots are pooled objects, so the lists hold idle ones too; an active one is a
            // shot in flight.
            flying = data.bulletMachines.Concat(data.bulletCanons).Concat(data.bulletFlameGuns).Count(b => b.ActiveSelf);
        });

        Assert.True(struck >= 2, $"only {struck} towers were hit");
        Assert.True(flying > 0, "no projectile is in the air");
    }

    [DisplayFact]
    public void EveryKindOfGunFiresItsOwnShot()
    {
        int kinds = 0;
        WindowShot.Render("battle-every-gun", Width, Height, runtime =>
        {
            GameApp.Install(runtime, new GameStartOptions(GameApp.BattleScene));
            // The reset comes before the settings below, which it would otherwise wipe, and the
            // scene is loaded last, because the battle is built from these preferences.
            InitGame.ResetPlayerPref(runtime);
            runtime.Prefs.SetInt(PrefKeys.CurrentLevel, 30);
            runtime.Prefs.SetInt(PrefKeys.NumberTower, 6);
            // One entry for each of the six towers; the number of entries must agree with
            // NumberTower above.
            string[] column = ["4/1", "3/4", "2/5", "3/6", "4/7", "2/3"];
            for (int i = 0; i < column.Length; i++)
            {
                runtime.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, i), column[i]);
            }

            runtime.Scenes.LoadNow(GameApp.StartupScene);
            Frames(runtime, 150);

            var data = LoadData.THIS!;
            // The touch stays down across all six towers and is released on the last, so the whole
            // column is chosen in one slide before the enemy tower is touched.
            for (int i = 0; i < 6; i++)
            {
                Touch(runtime, data.towerPlayers[i]!, down: true);
            }

            Touch(runtime, data.towerPlayers[5]!, down: false);
            Touch(runtime, data.towerEnemys[2]!, down: true);
            Touch(runtime, data.towerEnemys[2]!, down: false);
            List<List<Engine.Scenes.SceneObject>> pools =
                [data.bulletMachines, data.bulletCanons, data.bulletFlameGuns, data.bulletRockets, data.bulletLasers, data.bulletTeslas, data.bulletPlasmas];
            var seen = new HashSet<int>();
            // Looks into the pools after every frame, because a shot may have landed and gone back
            // to its pool before the end. The set keeps each pool's index once, so its size is the
            // number of kinds seen; 160 frames are about 2.7 seconds.
            for (int frame = 0; frame < 160; frame++)
            {
                runtime.Frame(1f / 60f);
                for (int kind = 0; kind < pools.Count; kind++)
                {
                    if (pools[kind].Any(shot => shot.ActiveSelf))
                    {
                        seen.Add(kind);
                    }
                }
            }

            kinds = seen.Count;
        });

        Assert.True(kinds == 7, $"only {kinds} of the seven kinds of shot were seen in the air");
    }

    [DisplayFact]
    public void ATowerThatFallsLeavesItsDebrisAndWreckAndTheTowersAboveDropOntoTheOneBelow()
    {
        float drop = 0f;
        bool wreck = false;
        WindowShot.Render("battle-fallen", Width, Height, runtime =>
        {
            Battle(runtime, seconds: 2.5f, pause: false, level: 7);
            var level = LevelManager.THIS!;
            var data = LoadData.THIS!;
            Array.Fill(level.damePlayerGuns, 60); // a quick end for the picture
            Touch(runtime, data.towerPlayers[0]!, down: true);
            Touch(runtime, data.towerPlayers[1]!, down: true);
            Touch(runtime, data.towerPlayers[1]!, down: false);
            Touch(runtime, data.towerEnemys[0]!, down: true);
            Touch(runtime, data.towerEnemys[0]!, down: false);

            var bottom = level.listTowerEnemyControllers[0];
            // Taken before the fall, since the drop is the difference from this height.
            float above = data.towerEnemys[1]!.Position.Y;
            // Returns as soon as the tower is dead, so the limit matters only when it survives;
            // the assertion below then names the cause.
            Until(runtime, 30f, () => bottom.isDead);

            Assert.True(bottom.isDead, "the bottom enemy tower was never destroyed");
            // The towers above need some frames to come to rest; measuring at once would give too
            // small a drop.
            Frames(runtime, 40);

            drop = above - data.towerEnemys[1]!.Position.Y;
            wreck = data.machineBreaks.Concat(data.canonBreaks).Concat(data.flameBreaks).Any(w => w.ActiveSelf);
        });

        // Falling lowers Y, so the difference is positive: from 3.0 down to 1.4 gives 1.6, which
        // passes, while two towers' height would not.
        Assert.InRange(drop, 1.4f, 1.8f); // one tower's height
        Assert.True(wreck, "no gun wreck lies where the tower stood");
    }

    [DisplayFact]
    public void TheItemEffectsStandOnTheTowersTheyWerePutOn()
    {
        var towers = new List<Engine.Scenes.SceneObject>();
        WindowShot.Render("battle-items", Width, Height, runtime =>
        {
            GameApp.Install(runtime, new GameStartOptions(GameApp.BattleScene));
            InitGame.ResetPlayerPref(runtime);
            runtime.Prefs.SetInt(PrefKeys.NumberTower, 4);
            // Four towers, one for each item used below, so no two effects share a tower and one
            // missing effect can be told by its tower's child count.
            for (int i = 0; i < 4; i++)
            {
                runtime.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, i), i + "/1");
            }

            runtime.Scenes.LoadNow(GameApp.StartupScene);
            Frames(runtime, 120);

            var data = LoadData.THIS!;
            var column = Enumerable.Range(0, 4).Select(i => data.towerPlayers[i]!.GetComponent<Game.Towers.TowerPlayerController>()!).ToArray();
            column[0].UseHealingPower();
            column[1].UseShieldPower();
            column[2].AttackByIce();
            column[3].AttackByPoison();
            Frames(runtime, 30);

            towers.AddRange(column.Select(t => t.Object));
        });

        // Each effect is the tower's tenth child while it lasts.
        Assert.All(towers, tower => Assert.Equal(10, tower.ChildCount));
    }

    /// <summary>
    /// Starts a battle at the given level with fresh preferences and runs it for the given game
    /// time. The level is written between the reset and the loading of the scene: earlier it would
    /// be wiped, later it would miss the start of the battle.
    /// </summary>
    private static void Battle(Runtime runtime, float seconds, bool pause, int level = 1)
    {
        GameApp.Install(runtime, new GameStartOptions(GameApp.BattleScene));
        InitGame.ResetPlayerPref(runtime);
        runtime.Prefs.SetInt(PrefKeys.CurrentLevel, level);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        // Steps of 1/60 second: 2.5 seconds make 150 frames. The time includes the start of the
        // scene, since counting begins right after loading.
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            runtime.Frame(1f / 60f);
        }

        if (pause)
        {
            LevelManager.THIS!.PauseGame();
            // The panel gets 30 more frames to come in before the picture is taken.
            Frames(runtime, 30);
        }
    }
}
