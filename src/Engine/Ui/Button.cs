using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Calls <see cref="OnClick"/> when the pointer goes down and up on it while it is interactable, and the press did not
/// turn into a drag. Its target image is tinted by the button's state; the tint multiplies the image's own colour, so
/// colour animations on the image keep working.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Image? target;
    private bool armed;

    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();

    /// <summary>The image tinted by the state; defaults to the image on the same object.</summary>
    public Image? TargetImage
    {
        get => target;
        set
        {
            if (target is not null && ReferenceEquals(target.TintedBy, this))
            {
                target.TintedBy = null;
            }

            target = value;
            if (value is not null)
            {
                value.TintedBy = this;
            }
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(200, 200, 200);

    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>The pointer is holding it down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, enabled and active, and no canvas group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    internal Color CurrentTint
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return Color.White;
            }

            if (!IsInteractable)
            {
                return DisabledColor;
            }

            return IsPressed ? PressedColor : NormalColor;
        }
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        armed = IsInteractable;
        IsPressed = armed;
    }

    public void OnPointerUp(PointerEventData pointer) => IsPressed = false;

    public void OnPointerClick(PointerEventData pointer)
    {
        bool wasArmed = armed;
        armed = false;
        if (wasArmed && IsInteractable)
        {
            OnClick.Invoke(Runtime, Object.Name);
        }
    }

    protected internal override void OnCreated()
    {
        if (target is null && GetComponent<Image>() is { } own)
        {
            TargetImage = own;
        }
    }

    protected internal override void OnDeactivated()
    {
        IsPressed = false;
        armed = false;
    }
}
