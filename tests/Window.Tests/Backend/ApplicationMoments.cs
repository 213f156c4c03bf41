/*
 * Counts the updates its object gets and lists pause and focus callbacks in the order they arrive,
 * so a test can drive a runtime and then compare both with what it expected.
 */
using Engine.Scenes;

namespace Window.Tests.Backend;

/// <summary>Writes down the application moments and frame steps its object sees.</summary>
public sealed class ApplicationMoments : Component
{
    public List<string> Seen { get; } = [];

    public int Frames { get; private set; }

    public float LastStep { get; private set; }

    protected override void OnUpdate()
    {
        Frames++;
        LastStep = Runtime.Time.UnscaledDeltaTime;
    }

    protected override void OnApplicationPause(bool paused) => Seen.Add(paused ? "pause" : "resume");

    protected override void OnApplicationFocus(bool focused) => Seen.Add(focused ? "focus" : "blur");
}
