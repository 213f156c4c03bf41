namespace Engine.Ui;

/// <summary>A button a click at its middle would reach, with its rect on the screen.</summary>
internal readonly record struct Reachable(Button Button, UiRect Rect);
