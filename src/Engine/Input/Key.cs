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

    /// <summary>The Up arrow.</summary>
    Up,

    /// <summary>The Down arrow.</summary>
    Down,

    /// <summary>Tab: the next button in reading order.</summary>
    FocusNext,

    /// <summary>Shift+Tab: the button before.</summary>
    FocusPrevious,

    /// <summary>Enter, or a gamepad's main button: presses the focused button.</summary>
    Confirm,

    /// <summary>Space or P, or a gamepad's start button: pauses and resumes a battle.</summary>
    Pause,
}
