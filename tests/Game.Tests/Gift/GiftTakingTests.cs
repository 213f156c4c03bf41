/*
 * Plays the daily gift panel through GiftGame, which launches the real game on an in-memory store
 * and a clock moved by hand. A tap on a present starts an opening of about a second; at its end
 * the coins are paid, the waiting flag is cleared and the count to the next gift begins. The coins
 * then show for about two seconds before the panel closes. Pass moves frames and clock together,
 * so the tests can look at either side of each of these moments.
 */
using Engine.Input;
using Engine.Time;
using Game.Core;
using Game.Gift;
using Game.Screens;

namespace Game.Tests.Gift;

/// <summary>Taking the daily gift: the panel at a first start, one present paying once, its timing, sounds and closing.</summary>
public sealed class GiftTakingTests
{
    [Fact]
    public void AFirstLaunchShowsThePanelAndAPresentPaysFiftyAHundredOrAHundredAndFifty()
    {
        var seen = new HashSet<int>();
        // The amount is drawn at random, so several seeds are played and the tapped present varies
        // with the seed. The modulo keeps the index below the number of presents.
        for (int seed = 1; seed <= 12; seed++)
        {
            var game = GiftGame.FirstLaunch(seed);
            Assert.True(game.PanelShows, $"seed {seed}: no panel at the first launch");
            int box = seed % NotificationTest.Boxes;
            int saves = game.Store.SaveCount;

            int paid = game.TakeBox(box);

            Assert.Contains(paid, NotificationTest.Amounts);
            // The expected total is built from a new player's starting coins, so a payment that
            // reached only the label would fail here.
            Assert.Equal(FirstLaunch.YourCoins + paid, game.Progress.Coins);
            Assert.False(game.Progress.GiftWaiting);
            Assert.Equal(0, game.Store.GetInt(PrefKeys.Gift));
            Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Gift.textCollected[box]!.Value);
            Assert.True(game.Store.SaveCount > saves, "the gift was not saved");
            seen.Add(paid);
        }

        // A set has no order, so it is sorted before comparing. All three amounts must turn up
        // within the twelve seeds, and no other.
        Assert.Equal([50, 100, 150], seen.Order());
    }

    /// <summary>
    /// The delays all fall inside the one-second opening, the last close to its end. Present 0 is
    /// tapped first, so the second index covers both the same present and the others.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(0, 0.5f)] // the same present again
    [InlineData(2, 0.9f)]
    public void ASecondTapDuringTheOpeningPaysNothing(int second, float after)
    {
        var game = GiftGame.FirstLaunch();
        game.TapBox(0);
        game.Pass(after);

        game.TapBox(second);
        // Long enough for the rest of the opening and the two-second reveal, even after the
        // shortest delay: 0.3 + 3 = 3.3 s.
        game.Pass(3f);

        int paid = game.Progress.Coins - FirstLaunch.YourCoins;
        Assert.Contains(paid, NotificationTest.Amounts);
        // The amount alone cannot rule out a double payment, since 50 paid twice looks like a
        // single 100. One opening sound and one payment sound settle it.
        Assert.Equal(1, game.Played(FXSounds.THIS!.giftOpen));
        Assert.Equal(1, game.Played(FXSounds.THIS.buyCashDone));
        // A present that was not opened must show no amount; when the same present is tapped
        // twice, its text rightly holds the payment.
        if (second != 0)
        {
            Assert.Equal("", game.Gift.textCollected[second]!.Value);
        }

        Assert.False(game.PanelShows);
    }

    [Fact]
    public void APresentOpensForASecondThenShowsItsCoinsForTwoAndThePanelCloses()
    {
        var game = GiftGame.FirstLaunch();
        var gift = game.Gift;
        game.TapBox(1);

        // Halfway through the opening: the effect plays and the presents still stand, but nothing
        // is paid and the gift still counts as waiting.
        game.Pass(0.5f);
        Assert.True(gift.particles[1]!.ActiveInHierarchy);
        Assert.All(gift.buttonGetGifts, b => Assert.True(b!.ActiveSelf));
        Assert.False(gift.showCoins[1]!.ActiveSelf);
        Assert.Equal(FirstLaunch.YourCoins, game.Progress.Coins);
        Assert.True(game.Progress.GiftWaiting);
        Assert.Equal(1, game.Played(FXSounds.THIS!.buttonClick));
        Assert.Equal(1, game.Played(FXSounds.THIS.giftOpen));
        Assert.Equal(0, game.Played(FXSounds.THIS.buyCashDone));

        // Brings the time since the tap to 1.05 s, just past the opening, when payment, save and
        // reveal have all happened.
        game.Pass(0.55f);
        Assert.False(gift.particles[1]!.ActiveSelf);
        Assert.All(gift.buttonGetGifts, b => Assert.False(b!.ActiveSelf));
        Assert.True(gift.showCoins[1]!.ActiveInHierarchy);
        Assert.Equal(1, game.Played(FXSounds.THIS.buyCashDone));
        Assert.False(game.Progress.GiftWaiting);
        Assert.True(game.Progress.TryLastGift(out var taken));
        Assert.InRange((game.Clock.Now - taken).TotalSeconds, 0d, 1d);
        Assert.Equal(NotificationTest.DaySeconds, gift.SecondsToGift!.Value, 0.5f);
        string total = game.Progress.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(total, game.Find<CoinsTotal>().yourCoins!.Value); // the corner shows it at once

        // Reaches 2.9 s after the tap, just short of the one plus two seconds; the further 0.2 s
        // crosses that mark, so the closing is pinned from both sides.
        game.Pass(1.85f);
        Assert.True(game.PanelShows);
        game.Pass(0.2f);
        Assert.False(game.PanelShows);
    }

    /// <summary>
    /// Both ways out, the back key and the panel's own button, must leave the gift unpaid and still
    /// waiting.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosedBeforeATapTheGiftWaitsForTheMenusGiftButton(bool byBackKey)
    {
        var game = GiftGame.FirstLaunch();
        if (byBackKey)
        {
            game.Runtime.Keys.Press(Key.Back);
            game.Pass(0.1f);
        }
        else
        {
            UiTap.Button(game.Runtime, "ButtonBack");
        }

        Assert.False(game.PanelShows);
        Assert.True(game.Progress.GiftWaiting);
        Assert.True(game.Find<MainCanvasPlay>().Object.ActiveInHierarchy);
        Assert.Equal(GiftButton.ReadyLabel, game.ButtonLabel);

        UiTap.Button(game.Runtime, "ButtonGift");
        Assert.True(game.PanelShows);
        Assert.Contains(game.TakeBox(2), NotificationTest.Amounts);
        // Taking the gift turns the button's label from ready to a countdown; only the prefix is
        // compared because the seconds are already running.
        Assert.StartsWith(GiftButton.CountdownPrefix, game.ButtonLabel);
    }

    [Fact]
    public void APresentCanBeTakenWithTheKeysAlone()
    {
        var game = GiftGame.FirstLaunch();
        var presents = game.Gift.buttonGetGifts.Select(b => b!.GetComponent<Engine.Ui.Button>()).ToList();

        // Moves the focus until it rests on a present. The limit of six presses keeps a broken
        // focus order from looping forever, and the assertion after the loop then reports it.
        for (int i = 0; i < 6 && !presents.Contains(game.Runtime.Ui.Focus.Focused); i++)
        {
            game.Runtime.Keys.Press(Key.FocusNext);
            game.Pass(0.05f);
        }

        Assert.Contains(game.Runtime.Ui.Focus.Focused, presents);
        game.Runtime.Keys.Press(Key.Confirm);
        game.Pass(3.2f);

        Assert.False(game.PanelShows);
        Assert.Contains(game.Progress.Coins - FirstLaunch.YourCoins, NotificationTest.Amounts);
    }

    [Fact]
    public void WhileAPresentOpensThePanelCannotBeLeft()
    {
        var game = GiftGame.FirstLaunch();
        game.TapBox(0);
        game.Pass(0.2f);

        game.Runtime.Keys.Press(Key.Back);
        game.Pass(0.2f);
        // CloseGift is also called directly, so the refusal must sit in the method itself and not
        // just in the key handling.
        game.Gift.CloseGift();

        Assert.True(game.PanelShows);
        Assert.False(game.Gift.buttonLater!.ActiveSelf);
        game.Pass(3f);
        Assert.True(game.Progress.Coins > FirstLaunch.YourCoins);
    }

    [Fact]
    public void WhileTheNextGiftIsCountedTheMenusButtonShowsTheTimeAndOpensNothing()
    {
        var game = GiftGame.FirstLaunch();
        game.TapBox(0);
        game.Pass(49.5f); // the count starts as the present opens, a second after the tap

        // Of the 49.5 s passed, about one went on the opening, leaving 48 whole seconds counted:
        // 86400 - 48 = 86352 s, or 23:59:12.
        Assert.Equal("Gift in 23:59:12", game.ButtonLabel);
        int clicks = game.Played(FXSounds.THIS!.buttonClick);
        UiTap.Button(game.Runtime, "ButtonGift");
        Assert.False(game.PanelShows);
        // The tap is heard but opens nothing. Clicks are compared with the count taken just
        // before, because tapping the present had already made one.
        Assert.Equal(clicks + 1, game.Played(FXSounds.THIS.buttonClick));
    }

    /// <summary>
    /// Hours do not wrap at a full day: 86400 s reads 24:00:00, where a time-of-day format would
    /// start again at 00.
    /// </summary>
    [Theory]
    [InlineData(0, "Gift in 00:00:00")]
    [InlineData(59, "Gift in 00:00:59")]
    [InlineData(3600, "Gift in 01:00:00")]
    [InlineData(86399, "Gift in 23:59:59")]
    [InlineData(86400, "Gift in 24:00:00")]
    public void TheCountdownReadsHoursMinutesAndSeconds(int seconds, string label)
    {
        Assert.Equal(label, GiftButton.Countdown(seconds));
    }

    [Fact]
    public void TheFirstLaunchSavesItsMomentInTheOneFixedForm()
    {
        var game = GiftGame.FirstLaunch();

        Assert.Equal(DateTimeText.Format(GiftGame.FirstMorning), game.Progress.LastGiftText);
        // Anchored at both ends, the pattern rules out fractions of a second, a zone suffix and a
        // locale's own layout.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d$", game.Progress.LastGiftText);
    }
}
