using Engine.Scenes;

namespace Engine.Ui;

/// <summary>The root of a screen-space UI tree. (Skeleton: to be filled in.)</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
