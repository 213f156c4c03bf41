using Engine.Scenes;
using Engine.Ui;

namespace Game.Gift;

/// <summary>On a box's opening effect: while it plays, the closed box gives way to the opening one drawn over it.</summary>
public sealed class GiftBoxOpening : Component
{
    public Image? closedBox;

    protected override void OnActivated() => closedBox?.Enabled = false;

    protected override void OnDeactivated() => closedBox?.Enabled = true;
}
