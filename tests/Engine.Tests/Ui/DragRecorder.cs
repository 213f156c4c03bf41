/*
 * Collects begin, drag and end notifications into parallel lists through one shared Record method,
 * so a test can check their order, the pointer values and where the watched content stood at each.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Writes down each drag notification with the pointer it was given, and where the content was at the time.</summary>
internal sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];

    public List<(Vector2 Position, Vector2 Delta, Vector2 Press)> Pointers { get; } = [];

    public RectTransform? Watched { get; set; }

    /// <summary>
    /// Grows only while Watched is set, so its indexes line up with Events only if Watched was set
    /// before the first notification.
    /// </summary>
    public List<Vector2> ContentSeen { get; } = [];

    public void OnBeginDrag(PointerEventData pointer) => Record("begin", pointer);

    public void OnDrag(PointerEventData pointer) => Record("drag", pointer);

    public void OnEndDrag(PointerEventData pointer) => Record("end", pointer);

    private void Record(string name, PointerEventData pointer)
    {
        Events.Add(name);
        Pointers.Add((pointer.Position, pointer.Delta, pointer.PressPosition));
        if (Watched is not null)
        {
            ContentSeen.Add(Watched.AnchoredPosition);
        }
    }
}
