/*
 * Draws the art kind by kind on the calling thread and prints the milliseconds each took. Print
 * passes each kind's drawing loop to Time, which runs it once under a stopwatch. Since nothing is
 * run beforehand here, a figure includes compiling any code that is first used in that step, and
 * the order of the steps affects which one bears that cost.
 */
using System.Diagnostics;
using Game.Content.Art;

namespace ArtPreview;

/// <summary>How long each kind of art takes to draw on one thread, to see where start-up time goes.</summary>
internal static class Timings
{
    public static void Print()
    {
        // One library serves all the steps, and the sprites it returns are dropped because only
        // the time matters.
        var art = new ArtLibrary();
        Time("towers", () =>
        {
            for (int m = 0; m < ArtLibrary.MaterialCount; m++)
            {
                foreach (var stage in Enum.GetValues<TowerStage>())
                {
                    art.TowerSprite(m, stage);
                }
            }
        });
        Time("markers", () =>
        {
            for (int m = 0; m < ArtLibrary.MaterialCount; m++)
            {
                art.TowerMarker(m);
            }
        });
        Time("debris", () =>
        {
            for (int m = 0; m < ArtLibrary.MaterialCount; m++)
            {
                for (int p = 0; p < ArtLibrary.DebrisCount; p++)
                {
                    art.TowerDebris(m, p);
                }
            }
        });
        Time("guns", () =>
        {
            for (int k = 1; k <= ArtLibrary.GunKindCount; k++)
            {
                art.Gun(k);
                art.GunWreck(k);
            }
        });
        // Select is lazy, so Count is there to make it run the drawing for each kind; without it
        // the step would time almost nothing.
        Time("projectiles", () => _ = Enum.GetValues<ProjectileKind>().Select(art.Projectile).Count());
        // Effects get a line each instead of one total, so a slow one can be told apart.
        foreach (var kind in Enum.GetValues<EffectKind>())
        {
            Time("effect " + kind, () => art.Effect(kind));
        }

        Time("heroes", () =>
        {
            for (int h = 0; h < ArtLibrary.HeroCount; h++)
            {
                foreach (var pose in Enum.GetValues<HeroPose>())
                {
                    art.Hero(h, pose);
                }
            }
        });
        Time("portraits", () =>
        {
            for (int h = 0; h < ArtLibrary.HeroCount; h++)
            {
                art.Portrait(h);
            }
        });
    }

    private static void Time(string name, Action draw)
    {
        var clock = Stopwatch.StartNew();
        draw();
        // The name is padded to 22 characters and the time right-aligned in 7, which keeps the
        // figures in a column.
        Console.WriteLine($"  {name,-22} {clock.Elapsed.TotalMilliseconds,7:F1} ms");
    }
}
