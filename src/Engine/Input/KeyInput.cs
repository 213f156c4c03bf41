namespace Engine.Input;

/// <summary>The keys the game listens to: the back key (Esc on the desktop), which a phone would send as its back button.</summary>
public sealed class KeyInput
{
    /// <summary>The back key went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The backend reports the keys once per frame, before the frame runs.</summary>
    public void Report(bool backPressed) => BackPressed = backPressed;

    // A press belongs to one frame, however many frames the host runs before it reports again.
    internal void EndFrame() => BackPressed = false;
}
