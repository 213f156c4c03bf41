namespace Engine.Ui;

/// <summary>The press that began on this object ended: released, or taken over by a drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
