using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>A bar-like component for fill tracks.</summary>
internal sealed class FillProbe : Component, IFillTarget
{
    public float FillAmount { get; set; }
}
