using System.Numerics;

namespace Engine.Rendering.Raster;

/// <summary>What a fill puts down at a point: a colour as premultiplied RGBA, 0 to 1.</summary>
public abstract class Paint
{
    /// <summary>The premultiplied colour at a canvas point (pixel centres are at half pixels).</summary>
    public abstract Vector4 At(float x, float y);

    /// <summary>False when the colour depends only on y, so a fill can look it up once per row.</summary>
    public virtual bool VariesAlongX => true;

    public static implicit operator Paint(Color color) => new SolidPaint(color);

    public static Vector4 Premultiply(Color color)
    {
        float a = color.A / 255f;
        return new Vector4(color.R / 255f * a, color.G / 255f * a, color.B / 255f * a, a);
    }

    public static Color Unpremultiply(Vector4 value)
    {
        float a = Math.Clamp(value.W, 0f, 1f);
        if (a <= 0f)
        {
            return Color.Clear;
        }

        return new Color(ToByte(value.X / a), ToByte(value.Y / a), ToByte(value.Z / a), ToByte(a));
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
