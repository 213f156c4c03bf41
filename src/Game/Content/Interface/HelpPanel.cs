using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>
/// The help: a box with the tutorial's four pages in a page view that the finger drags, the previous and next
/// buttons beside it, a line of text under each page and a dot per page.
/// </summary>
public static class HelpPanel
{
    public static readonly Vector2 BoxSize = new(1000f, 620f);
    public static readonly Vector2 ViewSize = new(800f, 360f);

    /// <summary>The page view's object, the panel's own child.</summary>
    public const string PageViewName = "ScrollSnap";

    public static HelpPanelController Build(SceneObject parent, GameContent content, SceneObject loadingPictures, SceneObject spinner)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, "CanvasHelp", dim: false);
        var help = panel.AddComponent<HelpPanelController>();
        MenuClips.Entrance(panel);
        var box = MenuParts.Box(panel, art, "How to play", BoxSize);

        // The view is the panel's own child: its page rules close the help by deactivating its parent.
        var view = UiParts.Rect(panel, PageViewName, ViewSize, new Vector2(0f, 36f)).Object;
        var catcher = view.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        catcher.RaycastTarget = true;
        view.AddComponent<RectMask>();
        var pages = UiParts.Rect(view, "Content", ViewSize, Vector2.Zero).Object;
        TutorialPages.Build(pages, content.Art, ViewSize);

        // The page view hears each drag before the scroll view moves the content.
        var snap = view.AddComponent(new ScrollSnapRect
        {
            stringInformations = [.. TutorialPages.Informations],
            backGroundLoadScene = loadingPictures,
            snipper = spinner,
            unselectedPage = art.PageDot(false),
            selectedPage = art.PageDot(true),
        });
        view.AddComponent(new ScrollRect { Content = pages.GetComponent<RectTransform>(), Horizontal = true, Vertical = false, Inertia = false });

        snap.txtInformationTut = MenuParts.Line(box, "Information", TutorialPages.Informations[0], 30f, new Vector2(860f, 80f), new Vector2(0f, -196f));
        snap.prevButton = UiParts.IconButton(box, art, "ButtonPrevious", Icon.Back, 88f, new Vector2(-448f, 36f), () => { }).Object;
        snap.nextButton = UiParts.IconButton(box, art, "ButtonNext", Icon.Next, 88f, new Vector2(448f, 36f), () => { }).Object;
        snap.pageSelectionIcons = Dots(box, art, TutorialPages.Count);
        panel.SetActive(false);
        return help;
    }

    private static SceneObject Dots(SceneObject box, SceneryArt art, int count)
    {
        var row = UiParts.Rect(box, "PageIcons", new Vector2(300f, 40f), new Vector2(0f, -262f)).Object;
        for (int i = 0; i < count; i++)
        {
            UiParts.Image(row, "Page" + i, art.PageDot(false), new Vector2(PageDotSize, PageDotSize), new Vector2((i - ((count - 1) / 2f)) * 48f, 0f));
        }

        return row;
    }

    private const float PageDotSize = 24f;
}
