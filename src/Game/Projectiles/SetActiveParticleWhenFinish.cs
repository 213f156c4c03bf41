using Engine.Particles;
using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>An effect that switches itself off as soon as neither it nor its children have a particle left.</summary>
public sealed class SetActiveParticleWhenFinish : Component
{
    public ParticleSystem? par;

    protected override void OnActivated() => par = GetComponent<ParticleSystem>();

    protected override void OnUpdate()
    {
        if (par is null || !par.IsAliveIncludingChildren())
        {
            Object.SetActive(false);
        }
    }
}
