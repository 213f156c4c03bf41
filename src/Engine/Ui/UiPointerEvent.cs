namespace Engine.Ui;

/// <summary>The notifications the UI sends to handlers on an object.</summary>
internal enum UiPointerEvent
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}
