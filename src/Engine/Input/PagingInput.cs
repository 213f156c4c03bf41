namespace Engine.Input;

/// <summary>
/// The desktop's ways of paging a view that a finger would swipe: the mouse wheel and the Left and Right keys. Each
/// wheel notch is kept until a frame takes it, one a frame, as key presses are, so a quick spin is not lost.
/// </summary>
public sealed class PagingInput
{
    // A stalled game must not replay a long spin of the wheel.
    private const int MaxPending = 8;

    private readonly Queue<int> pending = new();

    /// <summary>-1 to page back, +1 to page on, 0 when nothing asked this frame.</summary>
    public int Step { get; private set; }

    /// <summary>A view paged by this frame's step; the Left and Right keys then move no focus.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    /// <summary>The backend tells how far the wheel turned since it last asked; towards the user (down) pages on, as a swipe to the left does.</summary>
    public void Turn(float wheel)
    {
        if (wheel == 0f)
        {
            return;
        }

        if (pending.Count == MaxPending)
        {
            pending.Dequeue();
        }

        pending.Enqueue(wheel < 0f ? 1 : -1);
    }

    /// <summary>The frame takes this frame's key, or else the oldest notch waiting; blocked keys block the wheel too.</summary>
    internal void BeginFrame(KeyInput keys)
    {
        Used = false;
        int wheel = pending.TryDequeue(out int step) ? step : 0;
        Step = keys.Blocked ? 0
            : keys.IsPressed(Key.PageOn) ? 1
            : keys.IsPressed(Key.PageBack) ? -1
            : wheel;
    }
}
