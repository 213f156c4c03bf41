using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Records the contact moments its object receives, and whether the world was still stepping then.</summary>
internal sealed class ContactRecorder : Component
{
    public List<Collider2D> Triggers { get; } = [];

    public List<Collision2D> Collisions { get; } = [];

    public bool CalledDuringStep { get; private set; }

    /// <summary>Runs inside the moment, after recording it.</summary>
    public Action<ContactRecorder>? Reaction { get; set; }

    protected internal override void OnTriggerBegin(Collider2D other)
    {
        Triggers.Add(other);
        Note();
    }

    protected internal override void OnCollisionBegin(Collision2D collision)
    {
        Collisions.Add(collision);
        Note();
    }

    private void Note()
    {
        CalledDuringStep |= Runtime.Physics.IsStepping;
        Reaction?.Invoke(this);
    }
}
