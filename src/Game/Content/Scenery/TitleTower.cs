/*
 * Draws one tower through the pen it is given, so every position here is in the pen's own units
 * and the caller decides place and size. The masks for all the main parts are built first, because
 * one outline is made from their union. The parts are then painted over it from back to front:
 * pole and flag, body with its stone joints, battlements, and last the window.
 */
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Art;

namespace Game.Content.Scenery;

/// <summary>A small stone tower with a pennant, drawn either side of the title: one for each player.</summary>
internal static class TitleTower
{
    /// <summary>Draws the tower in a frame 100 units wide and 200 tall, the flag top at the origin row.</summary>
    public static void Draw(PixelCanvas canvas, Pen s, Color banner, bool flagRight)
    {
        var stone = Color.FromHex(0xB9C0CC);
        // Mirrors the pennant about the pole at 50: its tip lies at 94 when flying right and at 6
        // when flying left.
        float flagDir = flagRight ? 1f : -1f;
        var pole = s.Line(50f, 2f, 50f, 56f, 5f);
        var pennant = s.Poly(50f, 6f, 50f + flagDir * 44f, 14f, 50f + flagDir * 30f, 20f, 50f + flagDir * 42f, 28f, 50f, 32f);
        var merlons = Mask.Empty;
        for (int i = 0; i < 4; i++)
        {
            // Each merlon is 17 wide on a pitch of 25, leaving gaps of 8, and its foot runs down
            // behind the cap's top at 66.
            merlons = merlons.Union(s.Rect(4f + i * 25f, 50f, 21f + i * 25f, 74f, 3f));
        }

        var cap = s.Rect(0f, 66f, 100f, 90f, 4f);
        var body = s.Rect(10f, 84f, 90f, 200f, 3f);
        var all = pole.Union(pennant).Union(merlons).Union(cap).Union(body);
        canvas.Fill(all.Dilate(s.S(7f)), SceneryInk.Line);
        canvas.Fill(pole, Color.FromHex(0x6B4A32));
        canvas.Fill(pennant, s.Linear(50f, 6f, 50f, 32f, SceneryInk.Lighten(banner, 0.35f), banner, SceneryInk.Darken(banner, 0.25f)));
        canvas.Fill(s.Circle(50f, 3f, 5f), Color.FromHex(0xFFD23F));

        var wall = s.Linear(10f, 0f, 90f, 0f, SceneryInk.Lighten(stone, 0.35f), stone, SceneryInk.Darken(stone, 0.3f));
        canvas.Fill(body, wall);
        // The courses below run the full 0 to 100, wider than the body's 10 to 90, so the clip
        // trims them to the wall.
        canvas.Clip = body;
        for (int row = 0; row < 6; row++)
        {
            float y = 100f + row * 18f;
            canvas.Fill(s.Rect(0f, y, 100f, y + 3f), SceneryInk.Darken(stone, 0.45f).WithAlpha(0.7f));
            for (int k = 0; k < 3; k++)
            {
                // Odd rows shift by half the 26 pitch, giving joints at 24, 50, 76 and then 37,
                // 63, 89, so they never line up from one course to the next.
                float x = 24f + k * 26f + (row % 2) * 13f;
                canvas.Fill(s.Rect(x, y - 15f, x + 3f, y), SceneryInk.Darken(stone, 0.45f).WithAlpha(0.6f));
            }
        }

        // The clip must go before the cap is painted, since the cap is wider than the body.
        canvas.Clip = null;
        canvas.Fill(merlons.Union(cap), wall);
        canvas.Fill(cap.Subtract(cap.Translate(0, (int)s.S(4f))), Color.White.WithAlpha(0.6f));
        canvas.Fill(s.Rect(0f, 86f, 100f, 92f).Intersect(cap.Dilate(1f)), SceneryInk.Darken(stone, 0.5f));
        var window = s.Rect(36f, 118f, 64f, 164f, 14f);
        canvas.Fill(window.Dilate(s.S(4f)), SceneryInk.Line);
        canvas.Fill(window, s.Linear(0f, 118f, 0f, 164f, Color.FromHex(0x2A1E30), Color.FromHex(0x5A3A2A)));
        // Centred 2 units below the sill, so the window is brightest at its foot.
        canvas.Fill(window, new RadialGradient(s.P(50f, 166f), s.S(26f), Color.FromHex(0xFFC45A).WithAlpha(0.95f), Color.FromHex(0xFF8A2A).WithAlpha(0.4f), Color.FromHex(0xFF8A2A).WithAlpha(0f)));
        canvas.Fill(s.Rect(16f, 92f, 24f, 196f, 4f), Color.White.WithAlpha(0.35f));
    }
}
