namespace Engine.Input;

/// <summary>The keys the game listens to: the back key (Esc on the desktop), which a phone would send as its back button.</summary>
public sealed class KeyInput
{
    private bool backPressed;

    /// <summary>The back key went down this frame, and nothing in front of the game (an advert) holds the keys.</summary>
    public bool BackPressed => backPressed && !Blocked;

    /// <summary>While set, the game underneath hears no keys.</summary>
    public bool Blocked { get; set; }

    /// <summary>The backend reports the keys once per frame, before the frame runs.</summary>
    public void Report(bool backPressed) => this.backPressed = backPressed;

    // A press belongs to one frame, however many frames the host runs before it reports again.
    internal void EndFrame() => backPressed = false;
}
