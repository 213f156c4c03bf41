namespace Engine.Ui;

/// <summary>The pointer went down and up on this object without the press becoming a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
