using Engine.Scenes;

namespace Window.Tests.Support;

/// <summary>Runs a test's step in each frame's update, with the frame's number.</summary>
public sealed class FrameScript(Action<int> step) : Component
{
    private int frame;

    protected override void OnUpdate() => step(frame++);
}
