using Engine.Particles;
using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>An effect that plays for a second and a half, stops emitting, and switches off a second later, once its last particles have faded.</summary>
public sealed class ParticleDisable : Component
{
    public const float EmitTime = 1.5f;
    public const float FadeTime = 1f;

    public ParticleSystem? par;

    private readonly EffectLifetime lifetime = new();

    protected override void OnActivated()
    {
        par = GetComponent<ParticleSystem>();
        par?.Play();
        RunRoutine(lifetime.Start(Object, par));
    }
}
