using Engine.Particles;
using Engine.Routines;
using Engine.Scenes;

namespace Game.Projectiles;

/// <summary>An effect that plays for a second and a half, stops emitting, and switches off a second later, once its last particles have faded.</summary>
public sealed class ParticleDisable : Component
{
    public const float EmitTime = 1.5f;
    public const float FadeTime = 1f;

    public ParticleSystem? par;

    protected override void OnActivated()
    {
        par = GetComponent<ParticleSystem>();
        par?.Play();
        StartRoutine(Lifetime());
    }

    private IEnumerator<Wait> Lifetime()
    {
        float s = 0f;
        do
        {
            s += Runtime.Time.DeltaTime;
            yield return Wait.PhysicsStep;
        }
        while (s < EmitTime);

        par?.Stop();
        yield return Wait.Seconds(FadeTime);
        Object.SetActive(false);
    }
}
