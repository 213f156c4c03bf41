/*
 * Paints and cuts damage into an already drawn floor, changing the given canvas in place. Apply
 * runs a fixed list of marks at set positions, while one random sequence, passed from helper to
 * helper, decides their exact shapes, so the same seed gives the same damage. Marks use the Atop
 * blend, which keeps them on pixels the floor already covers, and missing pieces are made by
 * erasing. TowerPainter calls Apply on a fresh copy for each stage and outlines the result
 * afterwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Art;

/// <summary>
/// Breaks a drawn floor: the first stage cracks and chips it, the second adds everything of the first plus
/// missing chunks, a hole, bullet holes and scorch. Drawn before the outline so broken edges get rimmed too.
/// </summary>
internal static class TowerDamage
{
    public static void Apply(PixelCanvas canvas, int material, TowerStage stage, int seed)
    {
        if (stage == TowerStage.Whole)
        {
            return;
        }

        // Both stages start the same sequence and take the same first marks from it, so the cracks
        // of Cracked reappear unchanged in Broken. An extra random draw anywhere in the list
        // shifts the shapes of all marks after it. A floor seed of 1000 gives 31007.
        var random = new ArtRandom(seed * 31 + 7);
        var crack = material == 0 ? Ink.Hex(0x2E1A10) : Ink.Line;

        // Stage one, kept under stage two so the floor visibly gets worse.
        Crack(canvas, random, new Vector2(58f, 50f), 0.9f, 6, crack);
        Crack(canvas, random, new Vector2(150f, 138f), -1.9f, 5, crack);
        Crack(canvas, random, new Vector2(132f, 48f), 1.2f, 5, crack);
        Chip(canvas, random, new Vector2(TowerLayout.MerlonX(0), TowerLayout.MerlonTop), 7f);
        Chip(canvas, random, new Vector2(TowerLayout.Right, TowerLayout.CorniceBottom), 6f);
        Chip(canvas, random, new Vector2(TowerLayout.Left, TowerLayout.Bottom), 7f);
        Dent(canvas, 44f, 104f, 3.5f);
        Dent(canvas, 166f, 78f, 3f);
        // The grain has a seed of its own and takes nothing from the shared sequence, so changing
        // it leaves the later shapes alone.
        canvas.FillAll(new NoisePaint(Ink.Hex(0x3A2A20, 0.16f), 14f, 1f, seed + 3, alpha: true), BlendMode.Atop);
        if (stage == TowerStage.Cracked)
        {
            return;
        }

        // Soot goes down first so that the hole, cracks and bullet holes stay sharp on top of it.
        Scorch(canvas, random, 150f, 100f, 34f, seed);
        Scorch(canvas, random, 52f, 60f, 26f, seed + 1);
        Scorch(canvas, random, 96f, 140f, 28f, seed + 2);
        Hole(canvas, random, 50f, 100f, 17f);
        Crack(canvas, random, new Vector2(48f, 112f), 1.4f, 6, crack);
        Crack(canvas, random, new Vector2(36f, 90f), -2.4f, 4, crack);
        Crack(canvas, random, new Vector2(182f, 64f), 2.3f, 7, crack);
        Crack(canvas, random, new Vector2(120f, 150f), -1.2f, 5, crack);
        BulletHole(canvas, 132f, 70f, 3.5f);
        BulletHole(canvas, 160f, 118f, 3f);
        BulletHole(canvas, 74f, 128f, 3f);

        // Whole pieces knocked away: one merlon, the top right corner, a bite out of the foot.
        Erase(canvas, Blob(random, new Vector2(TowerLayout.MerlonX(2) + TowerLayout.MerlonWidth * 0.5f, TowerLayout.MerlonTop + 8f), 26f, 24f, 11, 0.75f));
        // The centre lies 4 pixels outside the right edge, so only part of the blob meets the
        // floor and the bite is open to the side.
        Erase(canvas, Blob(random, new Vector2(TowerLayout.Right + 4f, TowerLayout.CorniceTop + 4f), 30f, 26f, 12, 0.7f));
        Erase(canvas, Blob(random, new Vector2(TowerLayout.Right - 34f, TowerLayout.Bottom + 6f), 20f, 14f, 10, 0.7f));
        Erase(canvas, Blob(random, new Vector2(TowerLayout.Left - 6f, 80f), 16f, 20f, 9, 0.7f));
        canvas.FillAll(Ink.Hex(0x1A1010, 0.1f), BlendMode.Atop);
    }

    /// <summary>A jagged crack that wanders from a start point, thinning as it goes, with one fork.</summary>
    private static void Crack(PixelCanvas canvas, ArtRandom random, Vector2 start, float heading, int steps, Color color)
    {
        var points = new List<Vector2> { start };
        var p = start;
        float width = 4f;
        for (int i = 0; i < steps; i++)
        {
            // Headings are in radians with y growing downward: 0.9 sets off down and to the right,
            // -1.9 up and slightly left. Each step turns by at most 0.7, which keeps the crack
            // from doubling back at once.
            heading += random.Range(-0.7f, 0.7f);
            var next = p + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * random.Range(7f, 12f);
            // The pale copy, moved down and right, goes under the dark segment so that only a lit
            // lip shows beside it.
            canvas.Fill(Shape.Line(p + new Vector2(0.8f, 1.4f), next + new Vector2(0.8f, 1.4f), width * 0.7f), Color.White.WithAlpha(0.3f), BlendMode.Atop);
            canvas.Fill(Shape.Line(p, next, width), color, BlendMode.Atop);
            // Integer division forks a 6-step crack at index 3 and a 4- or 5-step one at index 2.
            // The branch starts where that segment ends, and its random draws come out of the same
            // sequence as the rest of the crack.
            if (i == steps / 2)
            {
                float forkHeading = heading + (random.Chance(0.5f) ? 0.9f : -0.9f);
                var fork = next;
                float forkWidth = width * 0.7f;
                for (int j = 0; j < 3; j++)
                {
                    forkHeading += random.Range(-0.5f, 0.5f);
                    var forkNext = fork + new Vector2(MathF.Cos(forkHeading), MathF.Sin(forkHeading)) * random.Range(5f, 8f);
                    canvas.Fill(Shape.Line(fork, forkNext, forkWidth), color, BlendMode.Atop);
                    fork = forkNext;
                    forkWidth *= 0.75f;
                }
            }

            p = next;
            points.Add(p);
            // Widths run 4, 3.28, 2.69, 2.21 and so on, to about 1.22 for the seventh segment. The
            // 1.1 floor keeps longer cracks from thinning to nothing.
            width = MathF.Max(1.1f, width * 0.82f);
        }
    }

    private static void Chip(PixelCanvas canvas, ArtRandom random, Vector2 corner, float size) =>
        Erase(canvas, Blob(random, corner, size, size, 7));

    private static void Erase(PixelCanvas canvas, Mask shape) => canvas.Fill(shape, Color.White, BlendMode.Erase);

    /// <summary>A pointy irregular outline around a centre, like a broken-off piece.</summary>
    private static Mask Blob(ArtRandom random, Vector2 centre, float radiusX, float radiusY, int corners, float notch = 0.55f)
    {
        var points = new Vector2[corners];
        float turn = random.Range(0f, MathF.PI * 2f);
        for (int i = 0; i < corners; i++)
        {
            // The jitter can bring two neighbours at most 0.4 radians closer. Twelve corners are
            // 0.52 apart, so they keep their order; from 16 corners on, the spacing drops below
            // 0.4 and the outline could fold over itself.
            float angle = turn + i * MathF.PI * 2f / corners + random.Range(-0.2f, 0.2f);
            // Even corners stay far out and odd ones are pulled in to between notch and notch +
            // 0.2, so a higher notch gives a rounder piece. With an odd count the last and first
            // corners are both far out, which leaves one blunt side.
            float k = (i & 1) == 0 ? random.Range(0.85f, 1.1f) : random.Range(notch, notch + 0.2f);
            points[i] = centre + new Vector2(MathF.Cos(angle) * radiusX * k, MathF.Sin(angle) * radiusY * k);
        }

        return Shape.Polygon(points, FillRule.NonZero);
    }

    private static void Dent(PixelCanvas canvas, float x, float y, float radius)
    {
        // Drawn first and slightly down and right, so the dark circle leaves a pale crescent on
        // the lower right.
        canvas.Fill(Shape.Circle(x + 0.8f, y + 1.2f, radius + 1f), Color.White.WithAlpha(0.3f), BlendMode.Atop);
        canvas.Fill(Shape.Circle(x, y, radius), Ink.Line.WithAlpha(0.5f), BlendMode.Atop);
    }

    private static void BulletHole(PixelCanvas canvas, float x, float y, float radius)
    {
        canvas.Fill(Shape.Circle(x, y, radius + 2.5f), Ink.Line.WithAlpha(0.25f), BlendMode.Atop);
        canvas.Fill(Shape.Ring(x + 0.6f, y + 0.8f, radius + 1f, 1.5f), Color.White.WithAlpha(0.35f), BlendMode.Atop);
        // The core comes last to cover the inner part of the halo and the ring, leaving both
        // visible just around it.
        canvas.Fill(Shape.Circle(x, y, radius), Ink.Hex(0x140C10), BlendMode.Atop);
    }

    /// <summary>A hole through the wall: dark inside, with the cut face of the wall's thickness lit along its lower side.</summary>
    private static void Hole(PixelCanvas canvas, ArtRandom random, float x, float y, float radius)
    {
        var hole = Blob(random, new Vector2(x, y), radius, radius * 0.85f, 11, 0.72f);
        canvas.Fill(hole.Dilate(2.5f), Ink.Line.WithAlpha(0.85f), BlendMode.Atop);
        canvas.Fill(hole, Ink.Hex(0x8A7A70), BlendMode.Atop);
        // Intersecting with a copy moved up and left keeps the dark away from the lower right
        // edge, where a strip of the lighter fill stays visible as the wall's thickness.
        canvas.Fill(hole.Intersect(hole.Translate(-3, -4)), Ink.Hex(0x140C10), BlendMode.Atop);
    }

    private static void Scorch(PixelCanvas canvas, ArtRandom random, float x, float y, float radius, int seed)
    {
        // The tilt takes one number from the shared sequence, so each scorch also affects the
        // shapes drawn after it.
        var area = Shape.Ellipse(x, y, radius, radius * 0.8f, random.Range(-0.5f, 0.5f));
        var soot = new NoisePaint(new RadialGradient(new Vector2(x, y), radius, Ink.Hex(0x100808, 0.75f), Ink.Hex(0x180C08, 0.45f), Ink.Hex(0x201008, 0f)), 7f, 0.8f, seed + 11, alpha: true);
        canvas.Fill(area, soot, BlendMode.Atop);
    }
}
