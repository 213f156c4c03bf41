/*
 * Builds the tutorial's pages as still pictures placed by hand, then sets some of them moving with
 * short looping clips. Build makes one page at a time and hands it to the method that fills it;
 * coordinates there are measured from the page's centre, y up. Picture places a sprite, while
 * Blink and Loop attach the motion, so nothing here runs per frame. Clips on one page stay in step
 * only through matching lengths and key times, and pieces added later are drawn over earlier ones,
 * so both the numbers and the order of calls matter.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Animations;
using Game.Content.Art;
using Game.Content.Scenery;
using Game.Core;

namespace Game.Content.Interface;

/// <summary>
/// The four pictures of the tutorial, each a small animated scene made of the game's own art: a finger tapping your
/// towers and then an enemy tower, the power gauge filling and its tray, the enemy's hero falling, and the shop.
/// </summary>
public static class TutorialPages
{
    /// <summary>
    /// The text at index i belongs to the page named "Page" + i, so reordering one means reordering
    /// the other.
    /// </summary>
    public static IReadOnlyList<string> Informations { get; } =
    [
        "Tap one or more of your towers, then an enemy tower: they fire at it until it falls.",
        "When the round gauge is full, pick healing, your hero's power or a shield, then a tower.",
        "Knock down every enemy tower: the first hero to fall to the ground loses the battle.",
        "Battles pay coins and stars. Spend the coins in the shop on guns, towers and heroes.",
    ];

    /// <summary>
    /// Has to equal both the number of texts above and the number of pages Build makes; nothing
    /// ties the three together.
    /// </summary>
    public const int Count = 4;

    /// <summary>
    /// Shared length of the three coin clips. It must stay above 2.1, when the last coin reaches
    /// the cart, or the closing keys would come before the ones they follow.
    /// </summary>
    private const float SpendSeconds = 2.6f;

    /// <summary>
    /// All the pages get the same size and the same centred position, so they lie on one another
    /// until something else moves them apart.
    /// </summary>
    public static void Build(SceneObject content, ContentArt art, Vector2 pageSize)
    {
        Towers(Page(content, "Page0", pageSize), art);
        Power(Page(content, "Page1", pageSize), art);
        HeroFall(Page(content, "Page2", pageSize), art);
        Shop(Page(content, "Page3", pageSize), art);
    }

    private static SceneObject Page(SceneObject content, string name, Vector2 size)
    {
        var page = UiParts.Rect(content, name, size, Vector2.Zero).Object;
        // An alpha of 70 out of 255, about 0.27, only tints what lies behind the page.
        var back = page.AddComponent(new Image { Color = UiParts.Cream.WithAlpha(70f / 255f) });
        back.RaycastTarget = true; // a drag anywhere on the page pages the view
        return page;
    }

    /// <summary>Your two towers on the left, a finger tapping the top one and then the enemy tower, which a bullet then crosses to.</summary>
    private static void Towers(SceneObject page, ContentArt art)
    {
        var wood = art.Objects.TowerSprite(0, TowerStage.Whole);
        var stone = art.Objects.TowerSprite(1, TowerStage.Whole);
        Tower(page, "Yours0", wood, art.Gun(1), new Vector2(-300f, -100f), facing: 1f);
        Tower(page, "Yours1", wood, art.Gun(2), new Vector2(-300f, 20f), facing: 1f);
        Tower(page, "Enemy0", stone, art.Gun(1), new Vector2(300f, -100f), facing: -1f);
        var marker = Picture(page, "Marked", art.Objects.TowerMarker(1), new Vector2(150f, 150f), new Vector2(300f, -100f));
        // Lasts 1.8 seconds like the bullet's and the hand's clips, so all three start over
        // together.
        Blink(marker, 1.8f, 0.9f);

        var bullet = Picture(page, "Bullet", art.Projectile((int)ProjectileKind.Bullet), new Vector2(40f, 20f), new Vector2(-220f, 20f));
        // The bullet waits on the upper gun until 1.1, about when the finger presses the enemy
        // tower, crosses in 0.6 seconds and holds briefly before the loop puts it back.
        var fly = new PositionTrack().Key(0f, new Vector3(-220f, 20f, 0f)).Key(1.1f, new Vector3(-220f, 20f, 0f)).Key(1.7f, new Vector3(250f, -90f, 0f)).Key(1.8f, new Vector3(250f, -90f, 0f));
        Loop(bullet, "Fly", 1.8f, fly);

        var hand = Picture(page, "Hand", art.Scenery.Hand, new Vector2(110f, 110f), new Vector2(-270f, 90f));
        // Each tap is a dip of 30: down at 0.25 over the player's tower and at 1.15 over the
        // enemy's. The last key repeats the first, so the loop restarts without a jump.
        var tap = new PositionTrack().Key(0f, new Vector3(-270f, 110f, 0f)).Key(0.25f, new Vector3(-270f, 80f, 0f)).Key(0.5f, new Vector3(-270f, 110f, 0f))
            .Key(0.9f, new Vector3(330f, -10f, 0f)).Key(1.15f, new Vector3(330f, -40f, 0f)).Key(1.4f, new Vector3(330f, -10f, 0f)).Key(1.8f, new Vector3(-270f, 110f, 0f));
        Loop(hand, "Tap", 1.8f, tap);
    }

    /// <summary>The gauge filling round, and the tray of three items it brings, one lit.</summary>
    private static void Power(SceneObject page, ContentArt art)
    {
        var scenery = art.Scenery;
        var gauge = UiParts.Rect(page, "Gauge", new Vector2(150f, 150f), new Vector2(-250f, 0f)).Object;
        Picture(gauge, "Frame", scenery.GaugeFrame, new Vector2(150f, 150f), Vector2.Zero);
        var fill = Picture(gauge, "Fill", scenery.GaugeFill, new Vector2(150f, 150f), Vector2.Zero).GetComponent<Image>()!;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        // Full at 2.2, then held for 0.8 seconds so the full gauge can be seen before it drops to
        // empty.
        Loop(fill.Object, "Fill", 3f, new FillTrack().Key(0f, 0f).Key(2.2f, 1f).Key(3f, 1f));

        Picture(page, "Arrow", scenery.IconButton(Icon.Next), new Vector2(80f, 80f), new Vector2(-80f, 0f));
        TypeItem[] items = [TypeItem.HEALING, TypeItem.ICE, TypeItem.SHIELD];
        for (int i = 0; i < items.Length; i++)
        {
            var at = new Vector2(60f + (i * 130f), 0f);
            if (i == 1)
            {
                // Added before its item, so the glow lies behind the icon and shows 23 beyond it
                // on each side. The middle item, ice, fills the place of the hero's power in the
                // page's text.
                Blink(Picture(page, "Chosen", scenery.ItemHighlight, new Vector2(150f, 150f), at), 1.2f, 0.7f);
            }

            Picture(page, "Item" + i, scenery.ItemIcon(items[i]), new Vector2(104f, 104f), at);
        }
    }

    /// <summary>The enemy's hero, its towers gone, tumbling to the ground in a burst.</summary>
    private static void HeroFall(SceneObject page, ContentArt art)
    {
        // Made without a sprite, as a plain strip coloured by the next line; Picture isn't used
        // because it needs a sprite.
        var ground = UiParts.Image(page, "Ground", null, new Vector2(700f, 24f), new Vector2(0f, -150f));
        ground.Color = UiParts.Earth;
        var debris = art.Objects.TowerSprite(1, TowerStage.Broken);
        Picture(page, "Rubble", debris, new Vector2(160f, 100f), new Vector2(170f, -110f));

        var hero = Picture(page, "Hero", art.Hero(3, HeroPose.Hurt), new Vector2(150f, 150f), new Vector2(0f, 140f));
        var fall = new PositionTrack().Key(0f, new Vector3(0f, 140f, 0f)).Key(0.3f, new Vector3(0f, 140f, 0f)).Key(1.1f, new Vector3(0f, -80f, 0f)).Key(2.4f, new Vector3(0f, -80f, 0f));
        // Turns between the same keys as the fall, 0.3 to 1.1, so the hero stops turning as it
        // lands.
        var spin = new RotationTrack().Key(0f, 0f).Key(0.3f, 0f).Key(1.1f, -100f).Key(2.4f, -100f);
        Loop(hero, "Fall", 2.4f, fall, spin);

        var burst = Picture(page, "Burst", art.Effect(EffectKind.Explosion), new Vector2(220f, 220f), new Vector2(0f, -100f));
        // Zero scale hides the burst until 1.05, just before the landing at 1.1; it peaks at 1.25
        // and is gone by 1.6.
        var pop = new ScaleTrack().Key(0f, Vector3.Zero).Key(1.05f, Vector3.Zero).Key(1.25f, new Vector3(1.1f, 1.1f, 1f)).Key(1.6f, Vector3.Zero).Key(2.4f, Vector3.Zero);
        Loop(burst, "Burst", 2.4f, pop);

        var winner = Picture(page, "Winner", art.Hero(0, HeroPose.Cheering), new Vector2(150f, 150f), new Vector2(-260f, -70f));
        // Half the length of the fall's clip, so the winner hops exactly twice for each fall.
        Loop(winner, "Cheer", 1.2f, new PositionTrack().Key(0f, new Vector3(-260f, -70f, 0f)).Key(0.3f, new Vector3(-260f, -40f, 0f)).Key(0.6f, new Vector3(-260f, -70f, 0f)).Key(1.2f, new Vector3(-260f, -70f, 0f)));
    }

    /// <summary>Coins and stars from a battle going to the shop's cart, with the guns and the hero they buy.</summary>
    private static void Shop(SceneObject page, ContentArt art)
    {
        var scenery = art.Scenery;
        for (int i = 0; i < 3; i++)
        {
            var coin = Picture(page, "Coin" + i, scenery.Coin, new Vector2(70f, 70f), new Vector2(-300f, 60f - (i * 70f)));
            // The coins rest a while in view, then go one after the other into the cart.
            var rest = coin.LocalPosition;
            // Coins leave at 0.9, 1.15 and 1.4 and arrive 0.7 seconds later, at 1.6, 1.85 and 2.1.
            float leave = 0.9f + (i * 0.25f);
            var hop = new PositionTrack().Key(0f, rest).Key(leave, rest).Key(leave + 0.7f, new Vector3(-80f, 0f, 0f)).Key(SpendSeconds, new Vector3(-80f, 0f, 0f));
            // Shrinks only in the last 0.2 seconds of the hop, so the coin vanishes as it reaches
            // the cart.
            var shrink = new ScaleTrack().Key(0f, Vector3.One).Key(leave + 0.5f, Vector3.One).Key(leave + 0.7f, Vector3.Zero).Key(SpendSeconds, Vector3.Zero);
            Loop(coin, "Spend", SpendSeconds, hop, shrink);
        }

        Picture(page, "Star", scenery.Star(true), new Vector2(70f, 70f), new Vector2(-220f, -80f));
        // Its position is where the coins' hops end, so move both together. Being added after the
        // coins, it covers them as they arrive.
        var cart = Picture(page, "Cart", scenery.IconButton(Icon.Shop), new Vector2(140f, 140f), new Vector2(-80f, 0f));
        Loop(cart, "Bob", 1.6f, MenuClips.BobTrack(cart.LocalPosition, 8f, 1.6f));
        Picture(page, "Gun4", art.Gun((int)GunType.ROCKET), new Vector2(140f, 90f), new Vector2(140f, 70f));
        Picture(page, "Gun7", art.Gun((int)GunType.PLASMA), new Vector2(140f, 90f), new Vector2(140f, -60f));
        Picture(page, "Hero", art.Hero(5), new Vector2(150f, 150f), new Vector2(310f, 0f));
    }

    /// <summary>
    /// Facing should be 1 or -1, as it both places and mirrors the gun: -1 puts it 40 to the left
    /// of the tower's centre, pointing the other way. Any other size would stretch it.
    /// </summary>
    private static void Tower(SceneObject page, string name, Engine.Rendering.Sprite body, Engine.Rendering.Sprite gun, Vector2 at, float facing)
    {
        var tower = Picture(page, name, body, new Vector2(120f, 120f), at);
        var mounted = Picture(tower, "Gun", gun, new Vector2(110f, 70f), new Vector2(40f * facing, 0f));
        mounted.LocalScale = new Vector3(facing, 1f, 1f);
    }

    /// <summary>
    /// Fits the sprite inside the size without distorting it. UiParts.Image leaves it out of
    /// raycasts, so a drag that begins on a picture still reaches the page behind.
    /// </summary>
    private static SceneObject Picture(SceneObject parent, string name, Engine.Rendering.Sprite sprite, Vector2 size, Vector2 at)
    {
        var image = UiParts.Image(parent, name, sprite, size, at);
        image.PreserveAspect = true;
        return image.Object;
    }

    /// <summary>
    /// Only the opacity changes, from full to low at half time and back, so the seam of the loop
    /// doesn't show. With 1.8 and 0.9 the marker is faintest, at 0.9 alpha, after 0.9 seconds.
    /// </summary>
    private static void Blink(SceneObject target, float seconds, float low)
    {
        var fade = new ColorTrack().Key(0f, Engine.Rendering.Color.White).Key(seconds / 2f, Engine.Rendering.Color.White.WithAlpha(low)).Key(seconds, Engine.Rendering.Color.White);
        Loop(target, "Blink", seconds, fade);
    }

    /// <summary>
    /// The name serves as both the clip's name and the one the player starts on activation, so the
    /// two must match. Tracks passed together share one clip and so one clock, which keeps a fall
    /// and its spin aligned.
    /// </summary>
    private static void Loop(SceneObject target, string name, float seconds, params AnimationTrack[] tracks)
    {
        var clip = new AnimationClip(name, seconds, loop: true);
        foreach (var track in tracks)
        {
            clip.Add(track);
        }

        target.AddComponent(new ClipPlayer { PlayOnActivate = name }).Add(clip);
    }
}
