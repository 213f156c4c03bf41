using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Gift;

namespace Game.Content.Interface;

/// <summary>
/// The daily gift: its panel "gift" with three presents to pick from, each bursting open when tapped and showing the
/// coins it held, and the panel's keeper, which stays on while the menu scene lives so its countdown goes on whatever
/// screen shows. Also the main menu's gift button with the countdown on it.
/// </summary>
public static class GiftPanel
{
    public const string PanelName = "gift";
    public const string Hint = "Pick a present for today's coins";
    public const string OpenClip = "Open";
    public const string RevealClip = "Reveal";
    public const int Sparkles = 10;

    private static readonly Vector2 BoxSize = new(960f, 500f);
    private static readonly Vector2 PresentSize = new(210f, 210f);

    /// <summary>Where a present rests in its slot; its opening and its coins are laid on the same spot.</summary>
    private static readonly Vector3 Rest = new(0f, 10f, 0f);

    private static readonly Color[] SparkleTints = [Color.White, UiParts.Gold, ButtonPalette.Yellow.Light];

    /// <summary>Builds the keeper and the panel under <paramref name="parent"/>; the panel is drawn over what was built before it.</summary>
    public static NotificationTest Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var keeper = UiParts.Rect(parent, "DailyGift", Vector2.Zero, Vector2.Zero).Object;
        var notification = keeper.AddComponent<NotificationTest>();

        var panel = MenuParts.Cover(parent, PanelName);
        panel.AddComponent<GiftControllerCanvas>();
        MenuClips.Entrance(panel);
        notification.gift = panel;

        var box = MenuParts.Box(panel, art, "Daily gift", BoxSize);
        MenuParts.Line(box, "Hint", Hint, 32f, new Vector2(BoxSize.X - 120f, 44f), new Vector2(0f, 138f));
        notification.buttonGetGifts = new SceneObject?[NotificationTest.Boxes];
        notification.particles = new SceneObject?[NotificationTest.Boxes];
        notification.showCoins = new SceneObject?[NotificationTest.Boxes];
        notification.textCollected = new Text?[NotificationTest.Boxes];
        for (int i = 0; i < NotificationTest.Boxes; i++)
        {
            var slot = UiParts.Rect(box, "Box" + i, new Vector2(280f, 340f), new Vector2((i - 1) * 290f, -46f)).Object;
            var closed = Present(slot, art, i, notification);
            notification.buttonGetGifts[i] = closed.Object;
            notification.particles[i] = Opening(slot, art, i, closed);
            (notification.showCoins[i], notification.textCollected[i]) = Coins(slot, art);
        }

        notification.buttonLater = MenuParts.CloseButton(box, art, BoxSize, notification.CloseGift).Object;
        panel.SetActive(false);
        return notification;
    }

    /// <summary>The main menu's gift button, a badge in the top right corner beside the sign-in button.</summary>
    public static GiftButton MenuButton(SceneObject menu, SceneryArt art)
    {
        var badge = UiParts.Panel(menu, art, "ButtonGift", new Vector2(330f, 74f), Vector2.Zero);
        badge.SliceScale = 0.4f;
        var rect = badge.Object.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = UiParts.TopRight;
        rect.AnchoredPosition = new Vector2(-140f, -30f);
        var button = badge.Object.AddComponent(new GiftButton());
        badge.Object.AddComponent<Button>().OnClick.AddListener(button.Clicked);

        var icon = UiParts.Image(badge.Object, "Icon", art.Gift, new Vector2(60f, 60f), new Vector2(-126f, 2f));
        var wobble = new RotationTrack().Key(0f, 0f).Key(0.12f, 14f).Key(0.24f, -14f).Key(0.36f, 8f).Key(0.48f, 0f).Key(1.6f, 0f);
        button.icon = icon.Object.AddComponent(new ClipPlayer()).Add(new AnimationClip(GiftButton.Wobble, 1.6f, loop: true).Add(wobble));
        button.label = UiParts.Text(badge.Object, "Label", "", 28f, new Vector2(240f, 50f), new Vector2(32f, 2f));
        return button;
    }

    /// <summary>A closed present to tap, swaying now and then, each a little after the one before.</summary>
    private static Image Present(SceneObject slot, SceneryArt art, int index, NotificationTest notification)
    {
        var present = UiParts.Image(slot, "ButtonGetGift" + index, art.GiftBox(index), PresentSize, new Vector2(Rest.X, Rest.Y));
        present.RaycastTarget = true;
        int number = index;
        present.Object.AddComponent<Button>().OnClick.AddListener(() => notification.TakeGift(number));
        float at = 0.4f + index * 0.45f;
        var sway = new RotationTrack().Key(0f, 0f).Key(at, 0f).Key(at + 0.1f, 7f).Key(at + 0.2f, -7f).Key(at + 0.3f, 4f).Key(at + 0.4f, 0f).Key(2.8f, 0f);
        var hop = new ScaleTrack().Key(0f, Vector3.One).Key(at, Vector3.One).Key(at + 0.15f, new Vector3(1.05f, 1.05f, 1f)).Key(at + 0.4f, Vector3.One);
        present.Object.AddComponent(new ClipPlayer { PlayOnActivate = "Sway" }).Add(new AnimationClip("Sway", 2.8f, loop: true).Add(sway).Add(hop));
        return present;
    }

    /// <summary>
    /// The present bursting open, over one second: the box jolts, its lid flies off turning, a flare swells behind
    /// and sparkles scatter out of it, while the closed box it replaces stays hidden.
    /// </summary>
    private static SceneObject Opening(SceneObject slot, SceneryArt art, int index, Image closed)
    {
        var burst = UiParts.Rect(slot, "Particles" + index, new Vector2(280f, 340f), Vector2.Zero).Object;
        burst.AddComponent(new GiftBoxOpening { closedBox = closed });
        var clip = new AnimationClip(OpenClip, NotificationTest.OpenSeconds);

        var mouth = Rest + new Vector3(0f, 12f, 0f);
        UiParts.Image(burst, "Flare", art.GiftFlare, new Vector2(400f, 400f), new Vector2(mouth.X, mouth.Y + 20f));
        clip.Add(new ScaleTrack(0).Key(0f, new Vector3(0.15f, 0.15f, 1f)).Key(0.3f, Vector3.One).Key(1f, new Vector3(1.12f, 1.12f, 1f)));
        clip.Add(new RotationTrack(0).Key(0f, 0f).Key(1f, 35f));
        clip.Add(new ColorTrack(0).Key(0f, Color.White.WithAlpha(0f)).Key(0.1f, Color.White).Key(0.7f, Color.White).Key(1f, Color.White.WithAlpha(0.4f)));

        UiParts.Image(burst, "OpenBox", art.GiftBox(index, GiftPart.Open), PresentSize, new Vector2(Rest.X, Rest.Y));
        clip.Add(new ScaleTrack(1).Key(0f, new Vector3(1.14f, 0.86f, 1f)).Key(0.12f, new Vector3(0.94f, 1.07f, 1f)).Key(0.24f, Vector3.One));

        UiParts.Image(burst, "Lid", art.GiftBox(index, GiftPart.Lid), PresentSize, new Vector2(Rest.X, Rest.Y));
        float side = index == 2 ? -1f : 1f;
        clip.Add(new PositionTrack(2).Key(0f, Rest).Key(0.18f, Rest + new Vector3(side * 10f, 80f, 0f)).Key(0.45f, Rest + new Vector3(side * 22f, 124f, 0f))
            .Key(1f, Rest + new Vector3(side * 30f, 144f, 0f)));
        clip.Add(new RotationTrack(2).Key(0f, 0f).Key(0.45f, side * -20f).Key(1f, side * -32f));
        clip.Add(new ColorTrack(2).Key(0f, Color.White).Key(0.55f, Color.White).Key(0.85f, Color.White.WithAlpha(0f)));

        for (int j = 0; j < Sparkles; j++)
        {
            int child = 3 + j;
            float angle = (10f + j * 160f / (Sparkles - 1)) * MathF.PI / 180f;
            float reach = (j & 1) == 0 ? 190f : 140f;
            float start = 0.05f + (j % 3) * 0.05f;
            var away = mouth + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.85f, 0f);
            var tint = SparkleTints[j % SparkleTints.Length];
            float size = (j % 3) == 1 ? 34f : 44f;
            UiParts.Image(burst, "Sparkle" + j, art.Sparkle, new Vector2(size, size), new Vector2(mouth.X, mouth.Y));
            clip.Add(new PositionTrack(child).Key(0f, mouth).Key(start, mouth).Key(start + 0.55f, away).Key(1f, away - new Vector3(0f, 24f, 0f)));
            clip.Add(new ScaleTrack(child).Key(0f, Vector3.Zero).Key(start, Vector3.Zero).Key(start + 0.15f, new Vector3(1.3f, 1.3f, 1f)).Key(1f, new Vector3(0.5f, 0.5f, 1f)));
            clip.Add(new ColorTrack(child).Key(0f, tint).Key(start + 0.5f, tint).Key(1f, tint.WithAlpha(0f)));
        }

        burst.AddComponent(new ClipPlayer { PlayOnActivate = OpenClip }).Add(clip);
        burst.SetActive(false);
        return burst;
    }

    /// <summary>The coins the present held: a coin and the amount popping up in a soft glow.</summary>
    private static (SceneObject Group, Text Amount) Coins(SceneObject slot, SceneryArt art)
    {
        var group = UiParts.Rect(slot, "ShowCoins", new Vector2(280f, 200f), new Vector2(Rest.X, Rest.Y + 20f)).Object;
        var glow = UiParts.Image(group, "Glow", art.GiftFlare, new Vector2(320f, 320f), Vector2.Zero);
        glow.Color = Color.White.WithAlpha(0.55f);
        UiParts.Image(group, "Coin", art.Coin, new Vector2(100f, 100f), new Vector2(-66f, 0f));
        var amount = UiParts.Title(group, "Amount", "", 72f, new Vector2(170f, 90f), new Vector2(56f, 2f), UiParts.TitleGold);
        amount.Alignment = TextAlignment.MiddleLeft;

        var pop = new ScaleTrack().Key(0f, new Vector3(0.2f, 0.2f, 1f)).Key(0.18f, new Vector3(1.18f, 1.18f, 1f)).Key(0.3f, Vector3.One);
        var turn = new RotationTrack(0).Key(0f, 0f).Key(2f, 45f);
        var coin = new ScaleTrack(1).Key(0f, Vector3.One).Key(0.35f, Vector3.One).Key(0.5f, new Vector3(0.2f, 1f, 1f)).Key(0.65f, Vector3.One);
        group.AddComponent(new ClipPlayer { PlayOnActivate = RevealClip }).Add(new AnimationClip(RevealClip, NotificationTest.RevealSeconds).Add(pop).Add(turn).Add(coin));
        group.SetActive(false);
        return (group, amount);
    }
}
