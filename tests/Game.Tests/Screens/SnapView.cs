using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Interface;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>
/// A page or item view alone on a 1280x720 screen (one screen pixel is one content unit), its viewport in the
/// middle, with plain pages and, when asked, page icons and next and previous buttons under it. An item view's
/// scroll view is unclamped, as a carousel's must be to bring its end items to the middle.
/// </summary>
internal sealed class SnapView<T>
    where T : ScrollSnapBase, new()
{
    public static readonly Vector2 Middle = new(640f, 360f);

    private SnapView(Runtime runtime, T view, ScrollRect scroll)
    {
        Runtime = runtime;
        View = view;
        Scroll = scroll;
    }

    public Runtime Runtime { get; }

    public T View { get; }

    public ScrollRect Scroll { get; }

    public MemoryLog Log => (MemoryLog)Runtime.Log;

    public Vector2 Content => View._container!.AnchoredPosition;

    public int Warnings(string line) => Log.Lines.Count(l => l == line);

    /// <param name="icons">How many page icons to give it; none when negative.</param>
    /// <param name="set">Sets the view's fields before it first starts.</param>
    public static SnapView<T> Build(int pages, Vector2 viewport, bool horizontal = true, bool vertical = false, int icons = -1, string name = "View", Action<T>? set = null)
    {
        var runtime = Runtime.CreateHeadless(4);
        runtime.RethrowFaults = true;
        runtime.Screen.Resize(1280, 720);
        var canvas = UiParts.Canvas(runtime, "Canvas", 0);
        var holder = UiParts.Rect(canvas, "Holder", new Vector2(1280f, 720f), Vector2.Zero).Object;

        var viewObject = UiParts.Rect(holder, name, viewport, Vector2.Zero).Object;
        viewObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) }).RaycastTarget = true;
        var content = UiParts.Rect(viewObject, "Content", viewport, Vector2.Zero).Object;
        for (int i = 0; i < pages; i++)
        {
            UiParts.Rect(content, "Page" + i, viewport, Vector2.Zero);
        }

        var view = viewObject.AddComponent(new T());
        var scroll = viewObject.AddComponent(new ScrollRect { Content = content.GetComponent<RectTransform>(), Horizontal = horizontal, Vertical = vertical, Inertia = false, Clamped = view is ScrollSnapRect });
        view.nextButton = UiParts.Rect(holder, "Next", new Vector2(80f, 80f), new Vector2(500f, -300f)).Object;
        view.nextButton.AddComponent(new Image()).RaycastTarget = true;
        view.nextButton.AddComponent<Button>();
        view.prevButton = UiParts.Rect(holder, "Previous", new Vector2(80f, 80f), new Vector2(-500f, -300f)).Object;
        view.prevButton.AddComponent(new Image()).RaycastTarget = true;
        view.prevButton.AddComponent<Button>();
        if (icons >= 0)
        {
            view.unselectedPage = Dot(4);
            view.selectedPage = Dot(8);
            view.pageSelectionIcons = UiParts.Rect(holder, "Icons", new Vector2(400f, 40f), new Vector2(0f, -330f)).Object;
            for (int i = 0; i < icons; i++)
            {
                UiParts.Image(view.pageSelectionIcons, "Icon" + i, null, new Vector2(4f, 4f), new Vector2(i * 20f, 0f));
            }
        }

        set?.Invoke(view);
        runtime.AddRoot(canvas);
        runtime.Frame(UiTap.Frame);
        return new SnapView<T>(runtime, view, scroll);
    }

    /// <summary>A drag from the middle of the view by <paramref name="by"/> screen pixels (x right, y down), over that many frames.</summary>
    public void Drag(Vector2 by, int frames) => UiTap.Drag(Runtime, Middle, Middle + by, frames);

    public void Next() => UiTap.On(Runtime, View.nextButton!);

    public void Previous() => UiTap.On(Runtime, View.prevButton!);

    /// <summary>Long enough for any snap to settle.</summary>
    public void Settle()
    {
        for (int i = 0; i < 90; i++)
        {
            Runtime.Frame(UiTap.Frame);
        }
    }

    private static Sprite Dot(int size) => new("dot" + size, size, size, new Color[size * size]);
}
