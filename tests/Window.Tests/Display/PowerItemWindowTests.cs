/*
 * Plays battles in the real window and checks how they end and what the power items do. Start sets
 * up a level with one enemy tower and chosen heroes; the tests then touch towers, deal damage
 * directly or call UseItem, which waits for the gauge, picks a tray button and taps a target.
 * Conditions with no fixed moment are awaited through Until, and fixed frame counts then pick the
 * instant to be drawn. Values needed after rendering are copied to outer locals inside the
 * callback, while the level is running.
 */
using System.Numerics;
using Engine;
using Engine.Prefs;
using Engine.Ui;
using Game;
using Game.Battle;
using Game.Core;
using Window.Tests.Support;
using static Window.Tests.Support.BattleInput;

namespace Window.Tests.Display;

/// <summary>Battles played to their end, and the power items of both sides, drawn in the real window.</summary>
[Collection(DisplayCollection.Name)]
public sealed class PowerItemWindowTests
{
    /// <summary>
    /// The sample points below, such as (640, 300), and the offsets in ButtonCentre are pixels of
    /// this window size; changing it means choosing them anew.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    [DisplayFact]
    public void ABattleWonByFireEndsWithTheEnemyHeroDownAndTheNextLevelSaved()
    {
        int saved = 0;
        var picture = WindowShot.Render("battle-won", Width, Height, runtime =>
        {
            Start(runtime, hero: 0);
            // The test deals no damage itself here: after these touches the win has to come from
            // the fight, within the time limit.
            var data = LoadData.THIS!;
            Touch(runtime, data.towerPlayers[0]!, down: true);
            Touch(runtime, data.towerPlayers[1]!, down: true);
            Touch(runtime, data.towerPlayers[1]!, down: false);
            Touch(runtime, data.towerEnemys[0]!, down: true);
            Touch(runtime, data.towerEnemys[0]!, down: false);
            Assert.True(Until(runtime, 30f, () => LevelManager.THIS!.gameState == GameState.WIN), "the fight was never won");
            // The win state and the end panel are awaited separately, as the panel may appear some
            // time after the state changes.
            Assert.True(Until(runtime, 2f, () => LevelManager.THIS!.canvasEndGame!.ActiveSelf));
            Frames(runtime, 30);
            // The battle began at level 1, so a win must store 2. The save count shows that the
            // preferences were also saved, not just set in memory.
            saved = runtime.Prefs.GetInt(PrefKeys.CurrentLevel);
            Assert.True(((MemoryPreferences)runtime.Prefs).SaveCount > 0);
        });

        Assert.Equal(2, saved);
        var face = picture.At(640, 300);
        Assert.True(face.R > 200 && face.G > 190 && face.B > 150, $"no end panel over the battle: {face}");
    }

    [DisplayFact]
    public void TheEnemyHeroComesDownOnTheGroundInABurstOfStone()
    {
        float feet = 0f;
        bool debris = false;
        WindowShot.Render("battle-landing", Width, Height, runtime =>
        {
            Start(runtime, hero: 0);
            // The hero is looked up before the blow, by the index the level manager holds, so that
            // its height can be read after the landing.
            var hero = LoadData.THIS!.enemysCharacter!.GetChild(LevelManager.THIS!.numberHeroChoose);
            // The enemy column is a single tower, so one overwhelming hit decides the battle.
            LevelManager.THIS.listTowerEnemyControllers[0].TakeDame(100_000);
            Assert.True(Until(runtime, 3f, () => LevelManager.THIS!.gameState == GameState.WIN), "the enemy hero never landed");
            // Only a few frames pass, so the debris is looked for while the landing is fresh.
            Frames(runtime, 4);
            feet = hero.Position.Y;
            debris = LoadData.THIS!.stoneBreakEffects.Any(effect => effect.ActiveSelf);
        });

        // The feet may be up to 0.1 units below the ground's top or 0.2 above it, which leaves
        // room for a small bounce or overshoot but not for a hero still in the air.
        Assert.InRange(feet, Game.Content.Layout.GroundTop - 0.1f, Game.Content.Layout.GroundTop + 0.2f);
        Assert.True(debris, "no stone debris where the hero came down");
    }

    [DisplayFact]
    public void ABattleLostEndsWithTheDefeatPanel()
    {
        var picture = WindowShot.Render("battle-lost", Width, Height, runtime =>
        {
            Start(runtime, hero: 0);
            foreach (var tower in LevelManager.THIS!.listTowerPlayerControllers)
            {
                tower.TakeDame(100_000);
            }

            Assert.True(Until(runtime, 3f, () => LevelManager.THIS!.gameState == GameState.LOSE), "the player's hero never landed");
            Assert.True(Until(runtime, 2f, () => LevelManager.THIS!.canvasEndGame!.ActiveSelf));
            Frames(runtime, 30);
            // A defeat must leave the stored level at 1, in contrast to the win, which raises it.
            Assert.Equal(1, runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
        });

        // The point lies near the lower left corner, away from the middle of the window, so it
        // tests the dimmed battle and not the panel.
        Assert.True(Brightness(picture.At(100, 650)) < 500, "the battle is not dimmed behind the panel");
    }

    [DisplayFact]
    public void TheFullGaugeBringsUpTheTrayOfThreeItems()
    {
        var picture = WindowShot.Render("battle-tray", Width, Height, runtime =>
        {
            Start(runtime, hero: 4);
            // Nothing is touched while waiting, so the gauge has to fill on its own.
            Assert.True(Until(runtime, 17f, () => LevelManager.THIS!.itemShowCanvas!.ActiveSelf), "the gauge never filled");
            Frames(runtime, 30);
        });

        // The three buttons: green healing, violet poison (hero 4), steel shield; the ready glow round the gauge.
        var healing = picture.At(ButtonCentre(0) - new Vector2(38f, 0f)); // the face beside the symbol
        var poison = picture.At(ButtonCentre(1) - new Vector2(38f, 0f));
        // Channels are compared with each other rather than with exact colours, so shading on the
        // button face does not matter. Green must beat red by more than 30, but blue by any
        // margin.
        Assert.True(healing.G > healing.R + 30 && healing.G > healing.B, $"healing is not green: {healing}");
        Assert.True(poison.B > poison.G + 30 && poison.R > poison.G, $"poison is not violet: {poison}");
        // The gauge's middle sits under the portrait's; the glow turns, so look all round just outside the gauge.
        var gauge = new Vector2(18f + 46f, 18f + 92f + 16f + 60f);
        int warm = 0;
        var seen = new List<Raylib_cs.Color>();
        // Samples a circle of radius 68 in 36 steps of 10 degrees. The centre works out at (64,
        // 186), so the leftmost point would be x = -4; clamping to 0 keeps the lookup inside the
        // picture.
        for (int i = 0; i < 36; i++)
        {
            float turn = i * MathF.PI / 18f;
            var at = gauge + 68f * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            var c = picture.At((int)Math.Max(at.X, 0f), (int)at.Y);
            seen.Add(c);
            // A point counts as glowing when its red is strong and more than 40 above its blue. A
            // third of the circle is enough to pass, because the turning glow need not cover all
            // of it at once.
            warm += c.R > 180 && c.R > c.B + 40 ? 1 : 0;
        }

        Assert.True(warm >= 12, $"only {warm} of 36 points round the gauge glow: {string.Join(' ', seen.Take(6))}");
    }

    [DisplayFact]
    public void TheShieldAndHealingAreChosenOnTheTrayAndPutOnTheTowersTapped()
    {
        bool shielded = false;
        int healed = 0;
        WindowShot.Render("battle-shield-and-healing", Width, Height, runtime =>
        {
            Start(runtime, hero: 1);
            var column = LevelManager.THIS!.listTowerPlayerControllers;
            // The tower is hurt first so that healing has something to restore. The health left
            // after the blow is the baseline, and the difference taken later is the gain alone.
            column[1].TakeDame(100);
            int hurt = column[1].currentHealth;

            // Button 2 is the shield and button 0 the healing. Each use waits for a full gauge of
            // its own, so this test runs through two fillings.
            UseItem(runtime, 2, LoadData.THIS!.towerPlayers[0]!);
            shielded = column[0].isShield;
            UseItem(runtime, 0, LoadData.THIS!.towerPlayers[1]!);
            healed = column[1].currentHealth - hurt;
            Frames(runtime, 20);
        });

        Assert.True(shielded, "the shield was not put on the bottom tower");
        Assert.Equal(50, healed); // the cannon of the second slot is level 1
    }

    [DisplayFact]
    public void AThunderstormStrikesTheEnemyTowerFromTheSky()
    {
        Vector2 middle = default;
        var picture = WindowShot.Render("battle-thunderstorm", Width, Height, runtime =>
        {
            Start(runtime, hero: 5);
            UseHeroItem(runtime);
            // Two frames are enough for the flash to exist, and it is looked up and drawn before
            // it can fade.
            Frames(runtime, 2);
            var flash = ShownEffect.Find(runtime, LevelManager.ThunderStormFlash)!;
            var camera = runtime.Rendering.MainCamera!;
            // Steps half the flash's scaled length down its own axis, then turns that step by the
            // flash's rotation. The result is the bolt's middle in the world even when it slants,
            // and the camera maps it to the pixel to sample.
            var halfway = flash.Position + Vector3.Transform(new Vector3(0f, -LevelManager.FlashLength * flash.LocalScale.Y / 2f, 0f), flash.Rotation);
            middle = camera.WorldToScreenPoint(halfway);
        });

        var bolt = picture.At(middle);
        Assert.True(bolt.B > 150 && Brightness(bolt) > 450, $"no bolt halfway to the tower: {bolt}");
    }

    [DisplayFact]
    public void ARainOfFireFallsOnTheEnemyTower()
    {
        int falling = 0;
        WindowShot.Render("battle-rain-of-fire", Width, Height, runtime =>
        {
            Start(runtime, hero: 2);
            UseHeroItem(runtime);
            Frames(runtime, 16);
            // The balls are counted in mid-fall: at least one must be active after 16 frames, and
            // no more than three.
            falling = LoadData.THIS!.rainOfFireBullets.Count(ball => ball.ActiveSelf);
        });

        Assert.InRange(falling, 1, 3);
    }

    [DisplayFact]
    public void TheEnemysTornadoSweepsThePlayersColumn()
    {
        int before = 0;
        int after = 0;
        WindowShot.Render("battle-enemy-tornado", Width, Height, runtime =>
        {
            Start(runtime, hero: 0, enemyHero: 3);
            var towers = LevelManager.THIS!.listTowerPlayerControllers;
            // Health is summed over the column, so harm counts whichever tower the tornado
            // strikes.
            before = towers.Sum(t => t.currentHealth);
            // The player does nothing here; the enemy led by hero 3 must use the item by itself
            // within the limit.
            Assert.True(Until(runtime, 20f, () => ShownEffect.Find(runtime, LevelManager.Tornaldo) is not null), "the enemy never used its tornado");
            Frames(runtime, 40);
            after = towers.Sum(t => t.currentHealth);
        });

        Assert.True(after < before, "the tornado did no harm");
    }

    /// <summary>First launch at level 1, led by the given heroes; the enemy column is one unarmed tower, so items act alone.</summary>
    private static void Start(Runtime runtime, int hero, int enemyHero = 0)
    {
        // The order matters: the hero is stored after the preferences are reset, so the reset
        // cannot undo it, and the level text is registered before the startup scene loads, so the
        // battle finds it. With enemyHero 3 the text's second line reads "Hero 3".
        GameApp.Install(runtime, new GameStartOptions(GameApp.BattleScene));
        InitGame.ResetPlayerPref(runtime);
        runtime.Prefs.SetInt(PrefKeys.Hero, hero);
        runtime.Resources.AddText("Levels/1", $"Number 1\nHero {enemyHero}\nTower1 0/0\nGunDame 1/1/1/1/1/1/1\n");
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        Frames(runtime, 150);
    }

    /// <summary>Waits for the gauge, presses the middle button and taps the enemy tower.</summary>
    private static void UseHeroItem(Runtime runtime) => UseItem(runtime, 1, LoadData.THIS!.towerEnemys[0]!);

    /// <summary>Waits for the gauge, presses the button and taps the tower.</summary>
    private static void UseItem(Runtime runtime, int button, Engine.Scenes.SceneObject tower)
    {
        // Needs a running battle, so Start must have been called before.
        var level = LevelManager.THIS!;
        Frames(runtime, 30); // a tray still leaving from the last use
        Assert.True(Until(runtime, 17f, () => level.itemShowCanvas!.ActiveSelf), "the gauge never filled");
        // The tray counts as shown as soon as it is active; these frames let it come to rest so
        // that the tap lands on the button.
        Frames(runtime, 30);
        TapUi(runtime, level.itemFollowCharacters[button].Object);
        Touch(runtime, tower, down: true);
        Touch(runtime, tower, down: false);
    }

    /// <summary>
    /// Buttons stand 140 pixels apart around the window's middle: 0, 1 and 2 give x = 500, 640 and
    /// 780, all at y = 633.
    /// </summary>
    private static Vector2 ButtonCentre(int button) => new(Width / 2f + (button - 1) * 140f, Height - 12f - 85f + 10f);
}
