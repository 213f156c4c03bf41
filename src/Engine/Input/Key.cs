namespace Engine.Input;

/// <summary>The keys the game listens to, by meaning; the backend maps its own keys onto them.</summary>
public enum Key
{
    /// <summary>Esc on the desktop; a phone's back button.</summary>
    Back,

    /// <summary>The Left arrow: page back in a view a finger would swipe.</summary>
    PageBack,

    /// <summary>The Right arrow: page on.</summary>
    PageOn,
}
