using System.Globalization;
using Engine.Routines;
using Engine.Scenes;
using Engine.Time;
using Engine.Ui;
using Game.Core;
using Game.Shop;

namespace Game.Gift;

/// <summary>
/// The daily gift: once every 24 hours the panel offers three boxes, one tap opens a box for 50, 100 or 150 coins,
/// and the next gift is counted down in real seconds from the moment it was taken. Across restarts the count is taken
/// from the saved moment; a clock set back brings nothing, since the time between counts either way.
/// </summary>
public sealed class NotificationTest : Component
{
    public const float DaySeconds = 86400f;
    public const int Boxes = 3;
    public const float OpenSeconds = 1f;
    public const float RevealSeconds = 2f;

    /// <summary>What a box pays, by the draw.</summary>
    public static IReadOnlyList<int> Amounts { get; } = Array.AsReadOnly([50, 100, 150]);

    /// <summary>A box may be tapped; the first tap clears it, so one gift pays once.</summary>
    public bool canClickGift;

    public SceneObject? gift;
    public SceneObject?[] buttonGetGifts = [];
    public SceneObject?[] particles = [];
    public SceneObject?[] showCoins = [];
    public Text?[] textCollected = [];

    /// <summary>The panel's way out while no box has been tapped; the gift then waits for the menu's gift button.</summary>
    public SceneObject? buttonLater;

    /// <summary>Where coin totals are shown, told of the new total when a gift pays.</summary>
    public ICoinsDisplay[] coinsDisplays = [];

    private Routine? countdown;

    /// <summary>Real seconds until the next gift while the countdown runs; null when none runs.</summary>
    public float? SecondsToGift { get; private set; }

    /// <summary>A gift is waiting to be taken.</summary>
    public bool GiftWaiting => new SavedProgress(Runtime.Prefs).GiftWaiting;

    protected override void OnActivated() => ResetBoxes();

    protected override void OnStart()
    {
        canClickGift = true;
        var progress = new SavedProgress(Runtime.Prefs);
        if (progress.GiftWaiting && gift is not null)
        {
            gift.SetActive(true);
        }

        var now = DateTimeText.WholeSecond(Runtime.LocalTime.Now);
        if (!progress.TryLastGift(out var last))
        {
            Unreadable(progress, now);
            return;
        }

        double since = Math.Abs((now - last).TotalSeconds);
        if (progress.GiftWaiting)
        {
            return;
        }

        float left = DaySeconds - (float)since;
        if (left <= 0f)
        {
            progress.GiftWaiting = true;
            progress.Save();
            gift?.SetActive(true);
        }
        else
        {
            StartCountdown(left);
        }
    }

    protected override void OnDeactivated() => SecondsToGift = null; // its routines end with it

    /// <summary>A box's button: the first tap opens that box, later ones are ignored.</summary>
    public void TakeGift(int number)
    {
        if (!canClickGift || number < 0 || number >= Boxes)
        {
            return;
        }

        canClickGift = false;
        buttonLater?.SetActive(false);
        StartRoutine(TakeGiftWait(number));
    }

    /// <summary>The panel's close button: the gift stays waiting.</summary>
    public void CloseGift()
    {
        if (!canClickGift || gift is not { ActiveSelf: true })
        {
            return;
        }

        Play(FXSounds.THIS?.buttonClick);
        gift.SetActive(false);
    }

    /// <summary>The menu's gift button: shows the panel of a waiting gift.</summary>
    public void OpenGift()
    {
        Play(FXSounds.THIS?.buttonClick);
        if (canClickGift && GiftWaiting)
        {
            Play(FXSounds.THIS?.canvasMenuIn);
            gift?.SetActive(true);
        }
    }

    public IEnumerator<Wait> TakeGiftWait(int number)
    {
        Play(FXSounds.THIS?.buttonClick);
        Play(FXSounds.THIS?.giftOpen);
        At(particles, number)?.SetActive(true);
        yield return Wait.Seconds(OpenSeconds);

        At(particles, number)?.SetActive(false);
        foreach (var button in buttonGetGifts)
        {
            button?.SetActive(false);
        }

        Play(FXSounds.THIS?.buyCashDone);
        var progress = new SavedProgress(Runtime.Prefs);
        progress.GiftWaiting = false;
        progress.SetLastGift(Runtime.LocalTime.Now);
        StartCountdown(DaySeconds);

        int amount = Amounts[Runtime.Random.Range(0, Amounts.Count)];
        At(textCollected, number)?.Value = amount.ToString(CultureInfo.InvariantCulture);
        progress.Coins = Saturating.Add(progress.Coins, amount);
        At(showCoins, number)?.SetActive(true);
        progress.Save();
        foreach (var display in coinsDisplays)
        {
            display.ShowCoins(progress.Coins);
        }

        yield return Wait.Seconds(RevealSeconds);
        gift?.SetActive(false);
    }

    /// <summary>
    /// Counts whole real seconds down to the next gift, then shows it. Each second is counted from the countdown's
    /// start rather than from the last frame, so a day of frames does not add their overshoots to the wait.
    /// </summary>
    public IEnumerator<Wait> CaculatorTimerTakeGift(float time)
    {
        double tick = Runtime.Time.UnscaledTime;
        SecondsToGift = MathF.Max(time, 0f);
        while (time > 0f)
        {
            tick += 1d;
            yield return Wait.RealSeconds((float)(tick - Runtime.Time.UnscaledTime));
            time -= 1f;
            SecondsToGift = MathF.Max(time, 0f);
        }

        SecondsToGift = null;
        var progress = new SavedProgress(Runtime.Prefs);
        progress.GiftWaiting = true;
        progress.Save();
        canClickGift = true;
        ResetBoxes();
        gift?.SetActive(true);
    }

    private void StartCountdown(float seconds)
    {
        StopRoutine(countdown);
        countdown = StartRoutine(CaculatorTimerTakeGift(seconds));
    }

    /// <summary>
    /// The saved moment cannot be read: no countdown and no new gift at this start. A gift already waiting is still
    /// shown and taking it saves the moment afresh; without one the moment is saved afresh now, so that a later
    /// start can count from it instead of the gift stopping for good.
    /// </summary>
    private void Unreadable(SavedProgress progress, DateTime now)
    {
        string text = progress.LastGiftText;
        if (progress.GiftWaiting)
        {
            Runtime.Log.Info($"warning: saved \"{PrefKeys.OpenLastDay}\" \"{text}\" cannot be read as a date and time; it is saved afresh when the waiting gift is taken");
            return;
        }

        progress.SetLastGift(now);
        progress.Save();
        Runtime.Log.Info($"warning: saved \"{PrefKeys.OpenLastDay}\" \"{text}\" cannot be read as a date and time; it is saved afresh as {progress.LastGiftText}, and a later start counts the next gift from then");
    }

    private void ResetBoxes()
    {
        for (int i = 0; i < Boxes; i++)
        {
            At(particles, i)?.SetActive(false);
            At(showCoins, i)?.SetActive(false);
            At(buttonGetGifts, i)?.SetActive(true);
        }

        buttonLater?.SetActive(true);
    }

    private static T? At<T>(T?[] items, int index)
        where T : class => index >= 0 && index < items.Length ? items[index] : null;

    private static void Play(Engine.Audio.AudioClip? clip) => FXSounds.THIS?.Play(clip);
}
