/*
 * Copies vectors component by component in both directions and maps body kinds one way, keeping no
 * state.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>Aether has its own vector type; conversions stay at this boundary.</summary>
internal static class AetherConvert
{
    public static AetherVector2 ToAether(Vector2 value) => new(value.X, value.Y);

    public static Vector2 ToNumerics(AetherVector2 value) => new(value.X, value.Y);

    /// <summary>
    /// Anything but Kinematic or Static, even an undefined value, becomes Dynamic, so no input
    /// throws.
    /// </summary>
    public static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
