using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>The usual singleton: a second instance removes its own object as it is created.</summary>
public sealed class SingleInstance(InstanceSlot slot) : Component
{
    protected internal override void OnCreated()
    {
        if (Living(slot.Instance))
        {
            Runtime.Destroy(Object);
            return;
        }

        slot.Instance = this;
    }
}
