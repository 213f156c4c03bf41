using Engine.Scenes;

namespace Engine.Tests.Ui;

/// <summary>Counts pointer contacts on its object's collider.</summary>
internal sealed class ContactCounter : Component
{
    public int Contacts { get; private set; }

    protected internal override void OnPointerContact() => Contacts++;
}
