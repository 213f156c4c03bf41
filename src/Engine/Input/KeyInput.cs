namespace Engine.Input;

/// <summary>
/// The keys the game hears. Every press the backend reports is kept until a frame has taken it, one press a frame, so a
/// tap shorter than a frame and two taps within one frame both arrive, in order.
/// </summary>
public sealed class KeyInput
{
    // Far more than a person types in a frame; a stalled game must not remember a flood of old presses.
    private const int MaxPending = 16;

    private readonly Queue<Key> pending = new();
    private Key? current;
    private bool blocked;

    /// <summary>The back key's press is this frame's, and nothing in front of the game (an advert) holds the keys.</summary>
    public bool BackPressed => IsPressed(Key.Back);

    /// <summary>While set, the game underneath hears no keys; presses made meanwhile are dropped, not kept for later.</summary>
    public bool Blocked
    {
        get => blocked;
        set
        {
            blocked = value;
            if (value)
            {
                pending.Clear();
                current = null;
            }
        }
    }

    public bool IsPressed(Key key) => current == key && !blocked;

    /// <summary>The backend tells of a key going down, as often as it went down.</summary>
    public void Press(Key key)
    {
        if (blocked)
        {
            return;
        }

        if (pending.Count == MaxPending)
        {
            pending.Dequeue();
        }

        pending.Enqueue(key);
    }

    /// <summary>The frame takes the oldest press waiting, if any.</summary>
    internal void BeginFrame() => current = pending.TryDequeue(out var key) ? key : null;
}
