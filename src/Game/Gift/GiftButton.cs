using System.Globalization;
using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Gift;

/// <summary>
/// The main menu's gift button: how long until the next gift ("Gift in 23:59:12"), or that one is waiting, which a
/// press opens. The label changes only when the second shown changes.
/// </summary>
public sealed class GiftButton : Component
{
    public const string CountdownPrefix = "Gift in ";
    public const string ReadyLabel = "Your gift!";

    /// <summary>No countdown runs at this start (its saved moment could not be read).</summary>
    public const string LaterLabel = "Gift later";

    public const string Wobble = "Wobble";

    private const int Ready = -1;
    private const int NoCountdown = -2;
    private const int NotShown = int.MinValue;

    public NotificationTest? notification;
    public Text? label;

    /// <summary>The picture's wobble, played while a gift waits.</summary>
    public ClipPlayer? icon;

    private int shown = NotShown;

    public static string Countdown(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return CountdownPrefix + string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    public void Clicked() => notification?.OpenGift();

    protected override void OnActivated()
    {
        shown = NotShown;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        int state = notification is null ? NoCountdown
            : notification.GiftWaiting ? Ready
            : notification.SecondsToGift is { } left ? (int)MathF.Ceiling(left)
            : NoCountdown;
        if (state == shown)
        {
            return;
        }

        bool wasReady = shown == Ready;
        shown = state;
        label?.Value = state switch
        {
            Ready => ReadyLabel,
            NoCountdown => LaterLabel,
            _ => Countdown(state),
        };

        if (icon is null || (state == Ready) == wasReady)
        {
            return;
        }

        if (state == Ready)
        {
            icon.Play(Wobble);
        }
        else
        {
            icon.Stop();
            icon.Object.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }
}
