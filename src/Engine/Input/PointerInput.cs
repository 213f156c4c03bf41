using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The one pointer (the left mouse button, or a touch): position in screen pixels, y down. What the backend reports is
/// queued and each frame takes it up to the next change of the button, so a press and a release that came between
/// two frames (a quick click, a touchpad tap) still make a press on one frame and a release on the next.
/// </summary>
public sealed class PointerInput
{
    // A person makes a few changes a frame at most; the cap only bounds what a stalled game would replay.
    private const int MaxPending = 64;

    private readonly Queue<PointerSample> pending = new();

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>
    /// The backend reports where the pointer is and whether it is down: each button event as it happened, or the
    /// state once a frame. Reports that change nothing but the position are merged.
    /// </summary>
    public void Report(Vector2 position, bool isDown)
    {
        if (pending.Count == MaxPending)
        {
            pending.Dequeue();
        }

        pending.Enqueue(new PointerSample(position, isDown));
    }

    /// <summary>The frame takes the reports waiting, stopping after the first that presses or releases.</summary>
    internal void BeginFrame()
    {
        var start = Position;
        Pressed = false;
        Released = false;
        while (pending.TryDequeue(out var sample))
        {
            Position = sample.Position;
            if (sample.IsDown != IsDown)
            {
                IsDown = sample.IsDown;
                Pressed = IsDown;
                Released = !IsDown;
                break;
            }
        }

        Delta = Position - start;
    }
}
