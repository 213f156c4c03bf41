namespace Engine.Particles;

/// <summary>Where particles are born and which way they go.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Point,

    /// <summary>Anywhere in a disc of the radius, moving outwards from its centre.</summary>
    Circle,

    /// <summary>Along a base line of the radius across the direction, moving within the spread around the direction.</summary>
    Cone,
}
