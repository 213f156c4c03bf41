namespace Engine.Ui;

/// <summary>A drag starts: the pointer went down on this object (or below it) and moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
