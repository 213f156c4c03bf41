using Engine.Routines;
using Engine.Scenes;

namespace Game.Towers;

/// <summary>
/// A smoke trail lifted off its rocket, given back after a moment, or at once if the tower's routines are cut short
/// (its rocket's pool hands the rocket out again only with its trail). Reused from hit to hit.
/// </summary>
public sealed class SmokeReturn : ReusableSteps
{
    private const float Delay = 0.5f;

    private SceneObject? smoke;
    private ControllerEffectSmoke? owner;
    private bool waited;

    public SmokeReturn Start(SceneObject trail)
    {
        Begin();
        smoke = trail;
        owner = trail.GetComponent<ControllerEffectSmoke>();
        waited = false;
        return this;
    }

    public override bool MoveNext()
    {
        if (smoke is null)
        {
            return false;
        }

        if (!waited)
        {
            waited = true;
            Current = Wait.Seconds(Delay);
            return true;
        }

        return false;
    }

    protected override void OnEnded()
    {
        if (smoke is not null)
        {
            ControllerEffectSmoke.Reattach(smoke, owner);
        }

        smoke = null;
        owner = null;
    }
}
