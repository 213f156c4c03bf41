/*
 * Builds the hero selection as a tree of scene objects and wires it to the CanvasChooseCharacter
 * that runs it. Build adds that component before anything else in the panel, because the exit
 * clip, the choose button and the close button all call into it. Carousel then makes the view and
 * its cards and returns the ScrollSnapRectItem, which Build stores on the screen before giving it
 * the two paging buttons. The panel is handed back inactive, so the caller has to activate it to
 * show it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Contracts;
using Game.Screens;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>
/// The hero selection over the shop: a box with the carousel of the six heroes (three in view, the middle one
/// largest), the previous and next buttons beside it, the names and price of the hero in the middle, and the
/// button that chooses it. It leaves with "CanvasChooseCharacterOut".
/// </summary>
public static class HeroChoosePanel
{
    public const string Name = "CanvasChooseCharacter";
    public const string ChooseButton = "ButtonChoose";
    /// <summary>
    /// Sets both the width of a card's slot and the count given to ScrollSnapRectItem, so the two
    /// stay in step.
    /// </summary>
    public const int InView = 3;

    public static readonly Vector2 ViewSize = new(840f, 300f);

    private static readonly Vector2 BoxSize = new(1000f, 620f);

    public static CanvasChooseCharacter Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, Name);
        var screen = panel.AddComponent(new CanvasChooseCharacter
        {
            topNameCharacters = [.. ShopTexts.HeroNames],
            botNameCharacters = [.. ShopTexts.HeroCallings],
        });
        var animator = MenuClips.Entrance(panel);
        // The callback finds the screen on the object it is handed and lets it switch itself off.
        MenuClips.Exit(animator, PanelStates.CanvasChooseCharacterOut, o => o.GetComponent<CanvasChooseCharacter>()!.SetActiveFalse());

        var box = MenuParts.Box(panel, art, "Choose your hero", BoxSize);
        ShopParts.CoinTotal(box, art, BoxSize);
        screen.scr = Carousel(box, content);
        // The click actions are empty here; the carousel receives the button objects instead. Both
        // are built after the view so they lie over its edges: the view reaches 420 from the
        // middle, while a button starts at 450 - 42 = 408.
        screen.scr.prevButton = UiParts.IconButton(box, art, "ButtonPrevious", Icon.Back, 84f, new Vector2(-450f, 50f), () => { }).Object;
        screen.scr.nextButton = UiParts.IconButton(box, art, "ButtonNext", Icon.Next, 84f, new Vector2(450f, 50f), () => { }).Object;

        // Hero 0 fills both names at first, so neither text list may be empty.
        screen.txtTopName = UiParts.Title(box, "TopName", ShopTexts.HeroNames[0], 48f, new Vector2(600f, 60f), new Vector2(0f, -132f), UiParts.TitleGold);
        screen.txtBottomName = ShopParts.Heading(box, "BottomName", ShopTexts.HeroCallings[0], 30f, new Vector2(600f, 40f), new Vector2(0f, -180f));

        var price = UiParts.Panel(box, art, "Price", new Vector2(200f, 72f), new Vector2(-150f, -250f));
        price.SliceScale = 0.4f;
        price.RaycastTarget = false;
        UiParts.Image(price.Object, "Coin", art.Coin, new Vector2(48f, 48f), new Vector2(-62f, 0f));
        screen.txtCoinsBuy = UiParts.Text(price.Object, "CoinsBuy", "0", 36f, new Vector2(130f, 50f), new Vector2(24f, 2f));
        screen.txtCoinsBuy.Color = UiParts.Gold;
        UiParts.TextButton(box, art, ChooseButton, ButtonColor.Green, "CHOOSE", new Vector2(240f, 88f), new Vector2(130f, -250f), screen.ClickChooseCharacter, 40f);
        MenuParts.CloseButton(box, art, BoxSize, screen.BackClicked, Icon.Back);
        panel.SetActive(false);
        return screen;
    }

    /// <summary>The item view named as the hero carousel, its content free to bring either end hero to the middle.</summary>
    private static ScrollSnapRectItem Carousel(SceneObject box, GameContent content)
    {
        var art = content.Art.Scenery;
        var view = UiParts.Rect(box, ScrollSnapRectItem.CharacterChoose, ViewSize, new Vector2(0f, 50f)).Object;
        // The cards take no presses, so this invisible image gives the whole view a surface to
        // drag.
        view.AddComponent(new Image { Color = Color.White.WithAlpha(0f) }).RaycastTarget = true;
        view.AddComponent<RectMask>();
        var items = UiParts.Rect(view, "Content", ViewSize, Vector2.Zero);
        // 840 / 3 gives a slot of 280; a card is 30 narrower, 250.
        float width = ViewSize.X / InView;
        var portraits = content.Art.Portraits();
        for (int hero = 0; hero < portraits.Length; hero++)
        {
            var card = UiParts.Panel(items.Object, art, "Hero" + hero, new Vector2(width - 30f, ViewSize.Y - 30f), Vector2.Zero);
            card.SliceScale = 0.5f;
            card.RaycastTarget = false;
            UiParts.Image(card.Object, "Portrait", portraits[hero], new Vector2(200f, 200f), new Vector2(0f, 14f)).PreserveAspect = true;
            // Only a tag is drawn on this card; nothing here stops the hero from being chosen.
            if (hero == CanvasChooseCharacter.GatedHero)
            {
                var gate = UiParts.Image(card.Object, "Gate", art.Button(ButtonColor.Red), new Vector2(190f, 44f), new Vector2(0f, -106f));
                UiParts.Text(gate.Object, "Label", "From level " + CanvasChooseCharacter.GateLevel, 24f, new Vector2(180f, 36f), new Vector2(0f, 2f));
            }

            card.Object.AddComponent(new ScaleImage { contain = items, zoomCenter = 1f, zoomOut = 0.0014f });
        }

        // Added before the ScrollRect, as in the help panel, so it hears each drag before the
        // content moves.
        var snap = view.AddComponent(new ScrollSnapRectItem { numberImageShowInScrollNap = InView });
        view.AddComponent(new ScrollRect { Content = items, Horizontal = true, Vertical = false, Inertia = false, Clamped = false });
        return snap;
    }
}
