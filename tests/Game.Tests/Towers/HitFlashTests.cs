using Engine.Rendering;
using Game.Tests.Battle;
using Game.Towers;

namespace Game.Tests.Towers;

/// <summary>A hit lights up the tower and its side's hero for a moment; then both look as they did.</summary>
public sealed class HitFlashTests
{
    /// <summary>How soon after a hit everything must look as it did.</summary>
    private const float Brief = 0.15f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitTowerFlashesAndIsItselfAgainMomentsLater(bool enemyTower)
    {
        var run = Arena.Start();
        var tower = Column.Bottom(run, enemyTower);
        var body = tower.GetComponent<SpriteRenderer>()!;

        tower.TakeDame(1);
        run.Step();
        Assert.True(body.Flash > 0.3f, $"no flash on the hit tower: {body.Flash}");

        run.Advance(Brief);
        Assert.Equal((Color.White, 0f), (body.Color, body.Flash));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitFlashesItsSidesHeroBrieflyAndLightly(bool enemyTower)
    {
        var run = Arena.Start();
        run.Advance(3f); // past the heroes' entrances
        var tower = Column.Bottom(run, enemyTower);
        var look = Look(run, enemyTower);

        tower.TakeDame(1);
        run.Step();
        Assert.True(look.Flash > 0.3f, $"no flash on the hero: {look.Flash}");
        Assert.True(look.Color.R + look.Color.G + look.Color.B >= 3 * 230, $"the hero is tinted dark: {look.Color}");

        run.Advance(Brief);
        Assert.Equal((Color.White, 0f), (look.Color, look.Flash));
    }

    /// <summary>Under fire a hero is hit several times a second; it must still look itself most of the time.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroUnderSteadyFireLooksItselfMostOfTheTime(bool enemyTower)
    {
        var run = Arena.WithHealth(100_000);
        run.Advance(3f);
        var tower = Column.Bottom(run, enemyTower);
        var look = Look(run, enemyTower);

        int frames = 0;
        int marked = 0;
        for (int hit = 0; hit < 20; hit++)
        {
            tower.TakeDame(1);
            for (int i = 0; i < 15; i++) // a hit every quarter of a second
            {
                run.Step();
                frames++;
                if (look.Color != Color.White || look.Flash > 0f)
                {
                    marked++;
                }
            }
        }

        Assert.InRange(marked / (float)frames, 0.05f, 0.35f);
    }

    private static SpriteRenderer Look(BattleRun run, bool enemy)
    {
        var hero = enemy ? run.Level.animEnemyCharacter! : run.Level.animPlayerCharacter!;
        return hero.Object.GetChild(0).GetComponent<SpriteRenderer>()!;
    }
}
