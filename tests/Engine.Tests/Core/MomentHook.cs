/*
 * Lets a test act from inside a component's moments by assigning a delegate, and counts the
 * activations, updates, deactivations and destructions it receives. An unset delegate is skipped,
 * so a hook can also serve purely as a counter.
 */
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>Runs a reaction inside a moment and counts how often each moment came.</summary>
public sealed class MomentHook : Component
{
    public Action<MomentHook>? WhenCreated { get; set; }

    public Action<MomentHook>? WhenActivated { get; set; }

    public Action<MomentHook>? WhenDeactivated { get; set; }

    public Action<MomentHook>? WhenDestroyed { get; set; }

    public int Activations { get; private set; }

    public int Updates { get; private set; }

    public int Deactivations { get; private set; }

    public int Destructions { get; private set; }

    protected internal override void OnCreated() => WhenCreated?.Invoke(this);

    protected internal override void OnActivated()
    {
        Activations++;
        WhenActivated?.Invoke(this);
    }

    protected internal override void OnUpdate() => Updates++;

    protected internal override void OnDeactivated()
    {
        // Counted before the reaction runs, so a delegate sees 1 during the first deactivation and
        // can limit itself to that one.
        Deactivations++;
        WhenDeactivated?.Invoke(this);
    }

    protected internal override void OnDestroyed()
    {
        Destructions++;
        WhenDestroyed?.Invoke(this);
    }
}
