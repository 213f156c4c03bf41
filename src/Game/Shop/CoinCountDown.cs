using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;

namespace Game.Shop;

/// <summary>
/// A coin label that counts to a new total instead of jumping there, so a purchase is seen leaving the purse. It
/// shows the saved total at once whenever it is shown.
/// </summary>
public sealed class CoinCountDown : Component
{
    /// <summary>However large the change, the count takes this long.</summary>
    public const float CountSeconds = 0.5f;

    public Text? label;

    private double shown;
    private int target;
    private float perSecond;

    public int Target => target;

    public bool Counting => shown != target;

    /// <summary>Counts from what is shown to <paramref name="coins"/>.</summary>
    public void CountTo(int coins)
    {
        target = coins;
        perSecond = (float)Math.Abs(coins - shown) / CountSeconds;
        if (perSecond <= 0f)
        {
            Show(coins);
        }
    }

    /// <summary>Shows <paramref name="coins"/> at once.</summary>
    public void Show(int coins)
    {
        target = coins;
        shown = coins;
        perSecond = 0f;
        Write();
    }

    protected override void OnActivated() => Show(new SavedProgress(Runtime.Prefs).Coins);

    protected override void OnUpdate()
    {
        if (!Counting)
        {
            return;
        }

        double step = perSecond * Runtime.Time.UnscaledDeltaTime;
        shown = Math.Abs(target - shown) <= step ? target : shown + (Math.Sign(target - shown) * step);
        Write();
    }

    private void Write() => label?.Value = ((long)Math.Round(shown)).ToString(CultureInfo.InvariantCulture);
}
