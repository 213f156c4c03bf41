using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Clips everything drawn on its object and below it to its rect (a scroll view's viewport), and the pointer
/// cannot hit the clipped-away parts either. Nested masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
}
