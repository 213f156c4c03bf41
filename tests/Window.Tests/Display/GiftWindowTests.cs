/*
 * Plays the daily gift through in the real window and checks both the game's state and the pixels
 * drawn. Each test hands WindowShot.Render a callback that starts the menu with a gift waiting,
 * taps presents and runs frames; the picture that comes back shows where the callback stopped.
 * Screen positions and texts are therefore stored in outer locals inside the callback and compared
 * with the picture afterwards. The frame counts decide which moment of the animation is caught.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Game.Gift;
using Game.Screens;
using Window.Tests.Support;
using static Window.Tests.Support.BattleInput;
using static Window.Tests.Support.MenuSteps;

namespace Window.Tests.Display;

/// <summary>The daily gift drawn in the real window: the panel at a first launch, a present bursting open, its coins, the countdown after.</summary>
[Collection(DisplayCollection.Name)]
public sealed class GiftWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [DisplayFact]
    public void AtAFirstLaunchThePanelOffersThreePresents()
    {
        // Filled inside the callback, because the presents exist only once the runtime has
        // started; the loop below needs them to find its sample points.
        SceneObject[] presents = [];
        var picture = WindowShot.Render("gift-first", Width, Height, runtime =>
        {
            Start(runtime, giftWaiting: true);
            Frames(runtime, 30);
            presents = [.. Screen<NotificationTest>(runtime).buttonGetGifts!.Select(b => b!)];
        });

        Assert.True(picture.DistinctColours() > 400);
        (int R, int G, int B)[] wraps = [(1, 0, 0), (0, 0, 1), (0, 1, 0)];
        for (int i = 0; i < presents.Length; i++)
        {
            // Left of the upright ribbon and under the lid: the paper's colour.
            var paper = picture.At(Centre(presents[i]) + new Vector2(-50f, 10f));
            // The strongest channel's index, 0 for red, 1 for green and 2 for blue, is compared
            // with the expected wrap. Present 1 expects (0, 0, 1): neither R nor G is 1, so the
            // index must be 2. On a tie IndexOf returns the lower index.
            byte[] rgb = [paper.R, paper.G, paper.B];
            int strongest = Array.IndexOf(rgb, rgb.Max());
            Assert.True(strongest == (wraps[i].R == 1 ? 0 : wraps[i].G == 1 ? 1 : 2), $"present {i} shows {paper}");
        }
    }

    [DisplayFact]
    public void ATappedPresentBurstsOpenInLight()
    {
        Vector2 mouth = default;
        var picture = WindowShot.Render("gift-opening", Width, Height, runtime =>
        {
            Start(runtime, giftWaiting: true);
            Frames(runtime, 30);
            var present = Pressable(runtime, "ButtonGetGift1");
            // Screen y grows downwards, so subtracting 30 gives a point above the present's
            // centre. It is taken before the tap, while the present is still at rest.
            mouth = Centre(present) - new Vector2(0f, 30f);
            TapUi(runtime, present);
            // A short run, so that the picture catches the burst; the test of the revealed coins
            // runs 90 frames after its tap instead.
            Frames(runtime, 22);
            Assert.True(Screen<NotificationTest>(runtime).particles[1]!.ActiveInHierarchy);
        });

        var light = picture.At(mouth);
        Assert.True(Brightness(light) > 640, $"the opened box's mouth shows {light}");
    }

    [DisplayFact]
    public void TheOpenedPresentShowsItsCoins()
    {
        string amount = "";
        Vector2 label = default;
        var picture = WindowShot.Render("gift-revealed", Width, Height, runtime =>
        {
            Start(runtime, giftWaiting: true);
            Frames(runtime, 30);
            TapUi(runtime, Pressable(runtime, "ButtonGetGift0"));
            Frames(runtime, 90);
            var gift = Screen<NotificationTest>(runtime);
            Assert.True(gift.showCoins[0]!.ActiveInHierarchy);
            amount = gift.textCollected[0]!.Value;
            // The amount is set from the left, beside the coin.
            var rect = gift.textCollected[0]!.Object.GetComponent<Engine.Ui.RectTransform>()!.ScreenRect;
            // A point 24 pixels in from the label's left edge at mid-height falls on the digits
            // whichever of the amounts was drawn, as the text starts at the left.
            label = new Vector2(rect.X + 24f, rect.Center.Y);
        });

        Assert.Contains(amount, new[] { "50", "100", "150" });
        Assert.True(picture.DistinctColours() > 400);
        Assert.True(Brightness(picture.At(label)) > 200, "the amount is not drawn where its label is");
    }

    [DisplayFact]
    public void AfterTheGiftTheMenuCountsDownToTheNext()
    {
        string countdown = "";
        var picture = WindowShot.Render("gift-countdown", Width, Height, runtime =>
        {
            Start(runtime, giftWaiting: true);
            Frames(runtime, 30);
            TapUi(runtime, Pressable(runtime, "ButtonGetGift2"));
            // The countdown is read only after the gift panel has closed itself, which must happen
            // within the time limit; the 60 frames after that let the menu settle.
            Assert.True(Until(runtime, 5f, () => !Screen<NotificationTest>(runtime).gift!.ActiveSelf));
            Frames(runtime, 60);
            countdown = Screen<GiftButton>(runtime).label!.Value;
        });

        // Accepts 23:59:50 to 23:59:59, so the wait must have started from a full 24 hours and
        // lost no more than about ten seconds.
        Assert.Matches(@"^Gift in 23:59:5\d$", countdown);
        Assert.True(picture.DistinctColours() > 400);
        Assert.True(Brightness(picture.At(Width / 2, Height / 2)) > 60);
    }
}
