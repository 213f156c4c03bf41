namespace Engine.Ui;

/// <summary>The pointer went down on this object or a graphic below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
