namespace Engine.Ui;

/// <summary>The pointer moved during a drag, starting on the frame the drag begins. An object with one of these is a drag target.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
