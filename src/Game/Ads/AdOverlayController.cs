using Engine.Ads;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;

namespace Game.Ads;

/// <summary>
/// Shows the local network's adverts over the game: an interstitial that can be closed after a few seconds, or a
/// rewarded video with its progress bar and a skip button. While one is up the game underneath gets no touches and
/// no keys. It runs in real time, so it plays the same over a paused battle.
/// </summary>
public sealed class AdOverlayController : Component, IAdPresenter
{
    public const float CloseAfterSeconds = 3f;
    public const float VideoSeconds = 5f;

    /// <summary>How long "reward earned" stays up before a finished video closes by itself.</summary>
    public const float RewardShownSeconds = 0.8f;

    public SceneObject? canvas;
    public Image? poster;
    public Sprite[] posters = [];
    public Text? headline;
    public string[] headlines = [];
    public SceneObject? closeButton;
    public Text? countdown;

    /// <summary>What the countdown sits on, shown and hidden with it.</summary>
    public SceneObject? countdownBack;
    public SceneObject? skipButton;
    public SceneObject? progress;
    public Image? progressFill;
    public SceneObject? rewardEarned;

    private Action<AdsShowCompletionState>? finished;
    private int shownCount;
    private int shownSeconds = -1;

    public AdFormat Format { get; private set; }

    public bool IsShowing => finished is not null;

    /// <summary>Real seconds since the advert came up.</summary>
    public float Elapsed { get; private set; }

    public void Present(AdFormat format, string placementId, Action<AdsShowCompletionState> onFinished)
    {
        finished = onFinished;
        Format = format;
        shownSeconds = -1;
        Elapsed = 0f;
        int index = posters.Length == 0 ? 0 : shownCount++ % posters.Length;
        if (poster is not null && posters.Length > 0)
        {
            poster.Sprite = posters[index];
        }

        if (headline is not null && headlines.Length > 0)
        {
            headline.Value = headlines[index % headlines.Length];
        }

        bool video = format == AdFormat.Rewarded;
        closeButton?.SetActive(false);
        ShowCountdown(!video);
        skipButton?.SetActive(video);
        progress?.SetActive(video);
        rewardEarned?.SetActive(false);
        if (progressFill is not null)
        {
            progressFill.FillAmount = 0f;
        }

        Runtime.Keys.Blocked = true;
        canvas?.SetActive(true);
        FXSounds.THIS?.Play(FXSounds.THIS.showPopup);
        Show();
    }

    /// <summary>The close button: only there once an interstitial has been up long enough.</summary>
    public void Close()
    {
        if (IsShowing && Format == AdFormat.Interstitial && Elapsed >= CloseAfterSeconds)
        {
            FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
            Finish(AdsShowCompletionState.Completed);
        }
    }

    /// <summary>The skip button: the video ends early and earns nothing.</summary>
    public void Skip()
    {
        if (IsShowing && Format == AdFormat.Rewarded && Elapsed < VideoSeconds)
        {
            FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
            Finish(AdsShowCompletionState.Skipped);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsShowing)
        {
            return;
        }

        Elapsed += Runtime.Time.UnscaledDeltaTime;
        Show();
        if (Format == AdFormat.Rewarded && Elapsed >= VideoSeconds + RewardShownSeconds)
        {
            Finish(AdsShowCompletionState.Completed);
        }
    }

    private void Show()
    {
        if (Format == AdFormat.Interstitial)
        {
            bool closable = Elapsed >= CloseAfterSeconds;
            closeButton?.SetActive(closable);
            ShowCountdown(!closable);
            int left = (int)MathF.Ceiling(CloseAfterSeconds - Elapsed);
            if (countdown is not null && left != shownSeconds)
            {
                shownSeconds = left; // a new string only when the number changes
                countdown.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            return;
        }

        if (progressFill is not null)
        {
            progressFill.FillAmount = Math.Clamp(Elapsed / VideoSeconds, 0f, 1f);
        }

        if (Elapsed >= VideoSeconds && rewardEarned is { ActiveSelf: false })
        {
            skipButton?.SetActive(false);
            rewardEarned.SetActive(true);
            FXSounds.THIS?.Play(FXSounds.THIS.buyCashDone);
        }
    }

    private void ShowCountdown(bool shown) => (countdownBack ?? countdown?.Object)?.SetActive(shown);

    private void Finish(AdsShowCompletionState state)
    {
        var report = finished;
        finished = null;
        canvas?.SetActive(false);
        Runtime.Keys.Blocked = false;
        report?.Invoke(state);
    }
}
