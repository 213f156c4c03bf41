using Engine.Particles;
using Engine.Routines;
using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>
/// An effect's life: it emits while the time elapsed, counted a physics step at a time, stays under its emitting
/// time, then stops emitting and switches the effect off a fading time later.
/// </summary>
public sealed class EffectLifetime : ReusableSteps
{
    private SceneObject? effect;
    private ParticleSystem? particles;
    private float s;
    private int stage;

    public EffectLifetime Start(SceneObject owner, ParticleSystem? system)
    {
        Begin();
        effect = owner;
        particles = system;
        s = 0f;
        stage = 0;
        return this;
    }

    public override bool MoveNext()
    {
        if (effect is null)
        {
            return false;
        }

        switch (stage)
        {
            case 0:
                s += effect.Runtime.Time.DeltaTime;
                if (s >= ParticleDisable.EmitTime)
                {
                    stage = 1;
                }

                Current = Wait.PhysicsStep;
                return true;
            case 1:
                particles?.Stop();
                stage = 2;
                Current = Wait.Seconds(ParticleDisable.FadeTime);
                return true;
            default:
                effect.SetActive(false);
                return false;
        }
    }

    protected override void OnEnded()
    {
        effect = null;
        particles = null;
    }
}
