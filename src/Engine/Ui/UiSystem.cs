using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// The UI's side of a frame: it routes the pointer to the UI before the world sees it, answers hit tests, and lists
/// what the backend draws. The topmost graphic is the one drawn last: higher canvas sorting orders, then later
/// siblings and children over parents.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Buttons whose middles are this close in height read as one row.</summary>
    private const float RowHeight = 40f;

    private static readonly Comparison<Reachable> ReadingOrder = static (a, b) =>
    {
        int rows = MathF.Round(a.Rect.Center.Y / RowHeight).CompareTo(MathF.Round(b.Rect.Center.Y / RowHeight));
        return rows != 0 ? rows : a.Rect.Center.X.CompareTo(b.Rect.Center.X);
    };

    private readonly Runtime runtime;
    private readonly UiPointer pointer;
    private readonly List<UiEntry> entries = [];

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        pointer = new UiPointer(this, runtime);
        Focus = new UiFocus(this);
    }

    /// <summary>The keyboard's and gamepad's focus among the buttons.</summary>
    public UiFocus Focus { get; }

    /// <summary>How far, in screen pixels, a press may move before it becomes a drag of a drag target such as a scroll view.</summary>
    public float DragThreshold { get; set; } = 10f;

    public bool IsDragging => pointer.IsDragging;

    /// <summary>The topmost graphic the pointer would hit at this screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        UiTree.Collect(runtime.Rendering, entries);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Hits(screen))
            {
                return entries[i].Graphic;
            }
        }

        return null;
    }

    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) is not null;

    /// <summary>Fills <paramref name="into"/> with what to draw, in order; invisible and fully clipped graphics are left out.</summary>
    public void BuildDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        UiTree.Collect(runtime.Rendering, entries);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var graphic = entry.Graphic;
            if (entry.Color.A == 0 || entry.Rect.IsEmpty || !graphic.HasContent
                || (entry.Clip is { } clip && clip.Intersect(entry.Rect).IsEmpty))
            {
                continue;
            }

            var rect = graphic is Image image ? image.DrawRect(entry.Rect) : entry.Rect;
            into.Add(new UiDrawItem(graphic, rect, entry.Clip, entry.Color, entry.Scale));
        }
    }

    /// <summary>
    /// The interactable buttons a click at their middle would reach, in reading order (rows from the top, then left to
    /// right), so a panel over others keeps the focus among its own buttons.
    /// </summary>
    internal void CollectReachable(List<Reachable> into)
    {
        into.Clear();
        UiTree.Collect(runtime.Rendering, entries);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Graphic.GetComponent<Button>() is not { IsInteractable: true } button || entries[i].Rect.IsEmpty)
            {
                continue;
            }

            var rect = entries[i].Rect;
            if (TopmostAt(rect.Center) is { } top && BelongsTo(top, button) && !Listed(into, button))
            {
                into.Add(new Reachable(button, rect));
            }
        }

        into.Sort(ReadingOrder);
    }

    private static bool Listed(List<Reachable> list, Button button)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Button, button))
            {
                return true;
            }
        }

        return false;
    }

    private Graphic? TopmostAt(Vector2 screen)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Hits(screen))
            {
                return entries[i].Graphic;
            }
        }

        return null;
    }

    private static bool BelongsTo(Graphic graphic, Button button)
    {
        for (var node = graphic.Object; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, button.Object))
            {
                return true;
            }
        }

        return false;
    }

    internal void HandleKeys(KeyInput keys, PagingInput paging, bool pointerPressed) => Focus.Handle(keys, paging, pointerPressed);

    /// <summary>True when the UI took the pointer this frame, so colliders do not see it.</summary>
    internal bool HandlePointer(PointerInput input) => pointer.Handle(input);
}
