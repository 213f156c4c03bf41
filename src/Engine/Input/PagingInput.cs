namespace Engine.Input;

/// <summary>
/// The desktop's ways of paging a view that a finger would swipe: the mouse wheel and the Left and Right keys.
/// A step is -1 (back), +1 (on) or 0, and belongs to one frame.
/// </summary>
public sealed class PagingInput
{
    /// <summary>-1 to page back, +1 to page on, 0 when nothing asked this frame.</summary>
    public int Step { get; private set; }

    /// <summary>
    /// The backend reports once per frame. The wheel turned towards the user (down) pages on, as a swipe to the
    /// left does; a key wins over the wheel.
    /// </summary>
    public void Report(float wheel, bool left, bool right) =>
        Step = left != right ? (right ? 1 : -1) : wheel < 0f ? 1 : wheel > 0f ? -1 : 0;

    // A step belongs to one frame, however many frames the host runs before it reports again.
    internal void EndFrame() => Step = 0;
}
