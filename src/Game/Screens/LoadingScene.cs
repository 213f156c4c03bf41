using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// Sits in the start-up scene and moves on to the menu scene once everything the game shows is made and, in a
/// window, on the GPU: it waits for <see cref="preparation"/>, has the sprites uploaded, builds what needed them
/// (<see cref="whenPrepared"/>) and then loads <see cref="nextScene"/>, filling its bar meanwhile. Headless, or when
/// the frames are simulated, it does all that in its first frame.
/// </summary>
public sealed class LoadingScene : Component
{
    /// <summary>Share of the bar for making the content; the rest is for the uploads.</summary>
    public const float MakingShare = 0.85f;

    /// <summary>The scene loaded after start-up; a command line may name another.</summary>
    public string nextScene = Contracts.SceneNames.Begin;

    /// <summary>The making of the pictures and sounds; null when there is nothing to wait for.</summary>
    public IPreparation? preparation;

    /// <summary>Every sprite the scenes can show, read once the preparation is done.</summary>
    public Func<IReadOnlyList<Sprite>>? sprites;

    /// <summary>Builds what needs the made content, before the next scene loads.</summary>
    public Action? whenPrepared;

    public Image? progressFill;
    public Text? progressLabel;

    private bool uploadAsked;
    private bool leaving;
    private int shownPercent = -1;

    protected override void OnStart()
    {
        var uploader = Runtime.Rendering.Uploader;
        if (uploader is null || !uploader.ShowsProgress)
        {
            preparation?.Wait();
            Prepared();
            if (uploader is not null && sprites is not null)
            {
                uploader.UploadNow(sprites());
            }

            Leave();
            return;
        }

        Show(0f);
    }

    protected override void OnUpdate()
    {
        var uploader = Runtime.Rendering.Uploader;
        if (leaving || uploader is null)
        {
            return;
        }

        if (preparation is { IsDone: false })
        {
            Show(preparation.Progress * MakingShare);
            return;
        }

        if (!uploadAsked)
        {
            uploadAsked = true;
            preparation?.Wait(); // rethrows what the making failed with
            if (sprites is not null)
            {
                uploader.Upload(sprites());
            }

            // Built while the atlas pages are packed on other threads.
            Prepared();
        }

        Show(MakingShare + uploader.Progress * (1f - MakingShare));
        if (!uploader.Uploading)
        {
            Leave();
        }
    }

    private void Prepared()
    {
        var build = whenPrepared;
        whenPrepared = null;
        build?.Invoke();
    }

    private void Leave()
    {
        leaving = true;

        // Straight into a battle, the towers are touched the battle's way, as after the menu's play button.
        if (nextScene == LevelManager.BattleScene && Living(LoadData.THIS))
        {
            LoadData.THIS!.canTouchMultiple = true;
            LoadData.THIS.canTouchOnlyOne = false;
        }

        Runtime.Scenes.LoadScene(nextScene);
    }

    private void Show(float progress)
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = progress;
        }

        int percent = (int)(progress * 100f);
        if (progressLabel is not null && percent != shownPercent)
        {
            shownPercent = percent;
            progressLabel.Value = $"Loading {percent}%";
        }
    }
}
