using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// <see cref="Color.Lerp"/> from one colour to another with the four channels mixed at once: the same sums in the same
/// order, rounded half to even as it rounds, so every particle gets exactly the colour the scalar mix gives.
/// </summary>
internal readonly struct ColorRamp
{
    private readonly Vector128<float> from;
    private readonly Vector128<float> span;

    public ColorRamp(Color start, Color end)
    {
        from = Vector128.Create((float)start.R, start.G, start.B, start.A);
        span = Vector128.Create((float)(end.R - start.R), end.G - start.G, end.B - start.B, end.A - start.A);
    }

    public Color At(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var mixed = Vector128.ConvertToInt32(Vector128.Round(from + span * Vector128.Create(t)));
        var bytes = Vector128.Narrow(Vector128.Narrow(mixed, mixed).AsUInt16(), Vector128<ushort>.Zero);
        uint packed = bytes.AsUInt32().ToScalar();
        return Unsafe.As<uint, Color>(ref packed);
    }
}
