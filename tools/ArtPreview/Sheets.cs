/*
 * Sorts the art library's sprites into named sheets, choosing columns and scale for each kind.
 * Build is an iterator: nothing is drawn until the caller asks for the first sheet, and later
 * sheets are filled only as the loop reaches them. The caller saves each sheet as it arrives.
 */
using Game.Content.Art;

namespace ArtPreview;

/// <summary>The contact sheets, one per kind of art.</summary>
internal static class Sheets
{
    public static IEnumerable<ContactSheet> Build(ArtLibrary art)
    {
        var towers = new ContactSheet("towers", 3);
        var markers = new ContactSheet("markers", 5);
        var debris = new ContactSheet("debris", 4, 2f);
        // One pass over the materials fills three sheets together, so none of them can be yielded
        // until the loop ends.
        for (int m = 0; m < ArtLibrary.MaterialCount; m++)
        {
            foreach (var stage in Enum.GetValues<TowerStage>())
            {
                towers.Add(art.TowerSprite(m, stage));
            }

            markers.Add(art.TowerMarker(m));
            for (int p = 0; p < ArtLibrary.DebrisCount; p++)
            {
                debris.Add(art.TowerDebris(m, p));
            }
        }

        yield return towers;
        yield return markers;
        yield return debris;

        var guns = new ContactSheet("guns", 4, 1.5f);
        // Gun kinds count from 1, so the last kind is GunKindCount itself; the other loops here
        // start at 0.
        for (int k = 1; k <= ArtLibrary.GunKindCount; k++)
        {
            guns.Add(art.Gun(k));
            // Gun and wreck are added as a pair, so four columns show two kinds a row, each beside
            // its wreck.
            guns.Add(art.GunWreck(k));
        }

        guns.Add(art.GunMount);
        yield return guns;

        var shots = new ContactSheet("projectiles", 7, 2f);
        shots.AddRange(Enum.GetValues<ProjectileKind>().Select(art.Projectile));
        yield return shots;

        var effects = new ContactSheet("effects", 6);
        effects.AddRange(Enum.GetValues<EffectKind>().Select(art.Effect));
        yield return effects;

        var heroes = new ContactSheet("heroes", 5);
        for (int h = 0; h < ArtLibrary.HeroCount; h++)
        {
            // A hero's poses come first and the portrait last, so adding a pose shifts where every
            // later sprite falls in the five columns.
            heroes.AddRange(Enum.GetValues<HeroPose>().Select(pose => art.Hero(h, pose)));
            heroes.Add(art.Portrait(h));
        }

        yield return heroes;

        // Repeats a few sprites at double size for a closer look; the indices are fixed, so they
        // must stay within the library's counts.
        var zoom = new ContactSheet("zoom", 4, 2f);
        zoom.Add(art.Hero(0, HeroPose.Idle));
        zoom.Add(art.Hero(3, HeroPose.Casting));
        zoom.Add(art.Portrait(4));
        zoom.Add(art.TowerSprite(1, TowerStage.Broken));
        yield return zoom;
    }
}
