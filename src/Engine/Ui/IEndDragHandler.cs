namespace Engine.Ui;

/// <summary>The pointer went up after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
