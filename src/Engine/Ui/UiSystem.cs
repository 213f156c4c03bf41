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
    private readonly Runtime runtime;
    private readonly UiPointer pointer;
    private readonly List<UiEntry> entries = [];

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        pointer = new UiPointer(this, runtime);
    }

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

    /// <summary>True when the UI took the pointer this frame, so colliders do not see it.</summary>
    internal bool HandlePointer(PointerInput input) => pointer.Handle(input);
}
