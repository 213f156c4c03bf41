using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Press, drag and release bookkeeping. A press on a UI graphic belongs to the UI until the pointer goes up. It goes to
/// the nearest object at or above the hit that handles presses or clicks, and the nearest that handles drags. Once the
/// pointer strays past the drag threshold with a drag target, the press is called off (up, no click) and a drag runs.
/// </summary>
internal sealed class UiPointer(UiSystem ui, Runtime runtime)
{
    private readonly PointerEventData data = new();
    private bool owned;
    private bool dragging;
    private SceneObject? pressTarget;
    private SceneObject? dragTarget;

    public bool IsDragging => dragging;

    /// <summary>True when the UI takes the pointer this frame.</summary>
    public bool Handle(PointerInput pointer)
    {
        if (pointer.Pressed)
        {
            Finish(clickAllowed: false); // a release we never saw (the pointer was blocked)
            Begin(pointer.Position);
        }

        if (!owned)
        {
            // Over the UI the world never sees the pointer, even for a press that began elsewhere.
            return pointer.IsDown && ui.IsPointerOverUi(pointer.Position);
        }

        data.Position = pointer.Position;
        data.Delta = pointer.Pressed ? Vector2.Zero : pointer.Delta;
        if (pointer.IsDown)
        {
            Move(pointer.Pressed);
        }
        else
        {
            Finish(clickAllowed: true);
        }

        return true;
    }

    private void Begin(Vector2 position)
    {
        var hit = ui.Raycast(position);
        if (hit is null)
        {
            return;
        }

        owned = true;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.IsDragging = false;
        pressTarget = FindTarget(hit.Object, UiPointerEvent.Down);
        dragTarget = FindTarget(hit.Object, UiPointerEvent.Drag);
        if (pressTarget is not null)
        {
            Send(pressTarget, UiPointerEvent.Down);
        }
    }

    private void Move(bool pressedNow)
    {
        if (dragging)
        {
            if (data.Delta != Vector2.Zero)
            {
                Send(dragTarget!, UiPointerEvent.Drag);
            }

            return;
        }

        float threshold = ui.DragThreshold;
        if (pressedNow || dragTarget is null || Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold)
        {
            return;
        }

        if (pressTarget is not null)
        {
            Send(pressTarget, UiPointerEvent.Up);
            pressTarget = null;
        }

        dragging = true;
        data.IsDragging = true;
        Send(dragTarget, UiPointerEvent.BeginDrag);
        Send(dragTarget, UiPointerEvent.Drag);
    }

    private void Finish(bool clickAllowed)
    {
        if (!owned)
        {
            return;
        }

        if (dragging)
        {
            Send(dragTarget!, UiPointerEvent.EndDrag);
        }
        else if (pressTarget is not null)
        {
            Send(pressTarget, UiPointerEvent.Up);
            if (clickAllowed && ui.Raycast(data.Position) is { } hit && ReferenceEquals(FindTarget(hit.Object, UiPointerEvent.Down), pressTarget))
            {
                Send(pressTarget, UiPointerEvent.Click);
            }
        }

        owned = false;
        dragging = false;
        data.IsDragging = false;
        pressTarget = null;
        dragTarget = null;
    }

    /// <summary>The nearest object at or above <paramref name="node"/>, up to its canvas, with a live handler of that kind.</summary>
    private static SceneObject? FindTarget(SceneObject node, UiPointerEvent kind)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            var components = current.Components;
            bool isCanvas = false;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                isCanvas |= component is Canvas;
                if (component.IsActiveAndEnabled && Handles(component, kind))
                {
                    return current;
                }
            }

            if (isCanvas)
            {
                break;
            }
        }

        return null;
    }

    private static bool Handles(Component component, UiPointerEvent kind) => kind switch
    {
        UiPointerEvent.Down or UiPointerEvent.Up or UiPointerEvent.Click =>
            component is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler,
        _ => component is IBeginDragHandler or IDragHandler or IEndDragHandler,
    };

    /// <summary>Tells every live handler of the kind on the object; a fault in one is logged and the rest still hear.</summary>
    private void Send(SceneObject target, UiPointerEvent kind)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Deliver(component, kind);
            }
            catch (Exception error)
            {
                runtime.Log.Error($"{component.GetType().Name} on \"{target.Name}\" ({kind}): {error}");
                if (runtime.RethrowFaults)
                {
                    throw;
                }
            }
        }
    }

    private void Deliver(Component component, UiPointerEvent kind)
    {
        switch (kind)
        {
            case UiPointerEvent.Down when component is IPointerDownHandler down:
                down.OnPointerDown(data);
                break;
            case UiPointerEvent.Up when component is IPointerUpHandler up:
                up.OnPointerUp(data);
                break;
            case UiPointerEvent.Click when component is IPointerClickHandler click:
                click.OnPointerClick(data);
                break;
            case UiPointerEvent.BeginDrag when component is IBeginDragHandler begin:
                begin.OnBeginDrag(data);
                break;
            case UiPointerEvent.Drag when component is IDragHandler drag:
                drag.OnDrag(data);
                break;
            case UiPointerEvent.EndDrag when component is IEndDragHandler end:
                end.OnEndDrag(data);
                break;
        }
    }
}
