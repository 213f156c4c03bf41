using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// Keyboard and gamepad play of the interface: Tab and the arrows move a visible focus between the buttons a click
/// could reach (those not covered by a panel above), Enter presses the focused one. The focus shows from the first
/// such key and hides again when the pointer is pressed.
/// </summary>
public sealed class UiFocus
{
    private readonly UiSystem ui;
    private readonly List<Reachable> reachable = [];
    private bool shown;

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The button the keys act on, if one has been chosen.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Where to draw the focus, or none: hidden, or its button out of reach.</summary>
    public UiRect? Ring { get; private set; }

    /// <summary>The focus ring's colour; the game gives it one of its own.</summary>
    public Rendering.Color RingColor { get; set; } = new(255, 214, 64);

    /// <summary>Takes this frame's key after the behaviours have had it, so a view that paged keeps its arrow.</summary>
    internal void Handle(KeyInput keys, PagingInput paging, bool pointerPressed)
    {
        if (pointerPressed)
        {
            shown = false;
        }

        bool moves = keys.IsPressed(Key.FocusNext) || keys.IsPressed(Key.FocusPrevious) || keys.IsPressed(Key.Up)
            || keys.IsPressed(Key.Down) || keys.IsPressed(Key.PageBack) || keys.IsPressed(Key.PageOn);
        if (keys.Blocked || (!shown && !moves))
        {
            // Nothing to show and nothing asked: the frame costs nothing.
            Ring = null;
            return;
        }

        ui.CollectReachable(reachable);
        int current = IndexOf(Focused);
        Vector2? direction = keys.IsPressed(Key.Up) ? new Vector2(0f, -1f)
            : keys.IsPressed(Key.Down) ? new Vector2(0f, 1f)
            : keys.IsPressed(Key.PageBack) && !paging.Used ? new Vector2(-1f, 0f)
            : keys.IsPressed(Key.PageOn) && !paging.Used ? new Vector2(1f, 0f)
            : null;

        if (keys.IsPressed(Key.FocusNext) || keys.IsPressed(Key.FocusPrevious) || direction is not null)
        {
            int step = keys.IsPressed(Key.FocusPrevious) ? -1 : 1;
            int chosen = !shown || current < 0 ? First(direction, step)
                : direction is { } d ? Nearest(current, d)
                : (current + step + reachable.Count) % reachable.Count;
            shown = true;
            Focused = chosen >= 0 ? reachable[chosen].Button : null;
            current = chosen;
        }
        else if (keys.IsPressed(Key.Confirm) && shown && current >= 0 && reachable[current].Button.IsInteractable)
        {
            reachable[current].Button.OnClick.Invoke();
        }

        Ring = shown && current >= 0 ? reachable[current].Rect : null;
    }

    private int IndexOf(Button? button)
    {
        for (int i = 0; i < reachable.Count; i++)
        {
            if (ReferenceEquals(reachable[i].Button, button))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first button by reading order, or the last for Shift+Tab and Up; -1 when there is none.</summary>
    private int First(Vector2? direction, int step)
    {
        if (reachable.Count == 0)
        {
            return -1;
        }

        bool backwards = step < 0 || direction is { Y: < 0f } || direction is { X: < 0f };
        return backwards ? reachable.Count - 1 : 0;
    }

    /// <summary>The closest button whose centre lies in the direction, preferring those straight ahead; stays put if none.</summary>
    private int Nearest(int from, Vector2 direction)
    {
        var origin = reachable[from].Rect.Center;
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < reachable.Count; i++)
        {
            var offset = reachable[i].Rect.Center - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (i == from || ahead <= 1f)
            {
                continue;
            }

            float aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            float score = ahead + (2f * aside);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }
}
