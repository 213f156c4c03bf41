using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>The raised-candy look shared by buttons: dark rim, a lip below the face, a lit gradient face, a gloss and a shine.</summary>
internal static class Bevel
{
    /// <summary>Draws a raised body whose face is <paramref name="face"/> and whose lip is the same shape pushed down by <paramref name="lip"/> pixels.</summary>
    public static void Draw(PixelCanvas canvas, Mask face, Mask gloss, int lip, float top, float bottom, ButtonPalette palette, float outline)
    {
        var whole = face.Union(face.Translate(0, lip));
        canvas.Fill(whole.Dilate(outline), SceneryInk.Line);
        canvas.Fill(whole, LinearGradient.Vertical(top, bottom + lip, palette.Deep, palette.Lip));
        canvas.Fill(face, new LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom), new GradientStop(0f, palette.Light), new GradientStop(0.5f, palette.Face), new GradientStop(1f, palette.Deep)));
        canvas.Fill(face.Subtract(face.Translate(0, -3)), SceneryInk.Darken(palette.Deep, 0.2f).WithAlpha(0.5f));
        canvas.Fill(face.Subtract(face.Translate(0, 3)), Color.White.WithAlpha(0.65f));
        canvas.Fill(gloss, LinearGradient.Vertical(top, (top + bottom) * 0.5f, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.08f)));
    }
}
