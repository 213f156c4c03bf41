/*
 * Steps LoadingScene frame by frame on a headless runtime, with fakes for the making and the
 * uploads so that a test decides when each one ends. Start wires the fakes, a bar and a label
 * together and also returns a counter of whenPrepared calls. An uploader that shows progress makes
 * the scene poll both stages over many frames; with none, or one that shows no progress, the whole
 * job is done within one frame.
 */
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Ui;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The start-up's loading: made content first, then the uploads, then the next scene, with the bar filling.</summary>
public sealed class LoadingSceneTests
{
    private const string Next = "Next";

    [Fact]
    public void InAWindowTheNextSceneWaitsForTheMakingAndThenForTheUploadsWhileTheBarFills()
    {
        var (runtime, loading, preparation, built) = Start(new FakeUploader { ShowsProgress = true });
        var uploader = (FakeUploader)runtime.Rendering.Uploader!;

        preparation.Progress = 0.5f;
        // Several frames, to show that the scene really holds and is not just one frame late.
        Frames(runtime, 5);
        Assert.NotEqual(Next, runtime.Scenes.ActiveScene);
        Assert.Equal(0, preparation.Waits); // a window never blocks on the making
        Assert.Equal(0.5f * LoadingScene.MakingShare, loading.progressFill!.FillAmount, 3);
        // 42 percent comes from half of MakingShare, so this text has to change along with that
        // constant.
        Assert.Equal("Loading 42%", loading.progressLabel!.Value);
        Assert.Empty(uploader.Asked);
        Assert.Equal(0, built());

        preparation.Done = true;
        // Set before the next frame; otherwise the fake would report its upload as finished at
        // once and the scene could move on.
        uploader.Uploading = true;
        Frames(runtime, 5);
        Assert.NotEqual(Next, runtime.Scenes.ActiveScene);
        // Single fails on a second request, so five frames of waiting must still ask just once,
        // with the sprites in their given order.
        Assert.Equal(["a", "b"], Assert.Single(uploader.Asked).Select(s => s.Name));
        Assert.Equal(1, built()); // built while the pages go up, once

        uploader.Uploading = false;
        Frames(runtime, 2);
        Assert.Equal(Next, runtime.Scenes.ActiveScene);
        Assert.Equal(1, built());
        Assert.Equal(1, preparation.Waits); // once it was done, to hear of any fault in the making
    }

    [Theory]
    [InlineData(false)] // headless: no uploader at all
    [InlineData(true)] // simulated frames (screenshots): an uploader that must not take frames
    public void WithoutProgressToShowEverythingIsDoneInTheFirstFrame(bool uploader)
    {
        var fake = uploader ? new FakeUploader { ShowsProgress = false } : null;
        var (runtime, _, preparation, built) = Start(fake);

        runtime.Frame(1f / 60f);

        Assert.Equal(Next, runtime.Scenes.ActiveScene);
        // The fake starts out unfinished, so this wait is what ends the making.
        Assert.Equal(1, preparation.Waits);
        Assert.Equal(1, built());
        // Counts UploadNow, the call that does not spread over frames. Without an uploader the
        // fake is null and the count falls back to 0.
        Assert.Equal(uploader ? 1 : 0, fake?.UploadedNow.Count ?? 0);
    }

    /// <summary>
    /// The counter is returned as a function because a plain int would be copied while still 0; the
    /// lambda reads the captured variable later.
    /// </summary>
    private static (Runtime, LoadingScene, FakePreparation, Func<int>) Start(FakeUploader? uploader)
    {
        var runtime = Runtime.CreateHeadless(1);
        // Lets an exception thrown inside a frame reach the test and fail it.
        runtime.RethrowFaults = true;
        runtime.Rendering.Uploader = uploader;
        // The next scene builds nothing, as only its becoming active is checked.
        runtime.Scenes.Register(Next, _ => { });
        var preparation = new FakePreparation();
        int built = 0;
        var root = new SceneObject(runtime, "Loading");
        var fill = root.AddComponent(new Image { Type = ImageType.Filled });
        var label = new SceneObject(runtime, "Label").AddComponent<Text>();
        // The fields are filled in the initialiser, so they are in place before the component is
        // attached and the first frame runs.
        var loading = root.AddComponent(new LoadingScene
        {
            nextScene = Next,
            preparation = preparation,
            sprites = () => [Sprite("a"), Sprite("b")],
            whenPrepared = () => built++,
            progressFill = fill,
            progressLabel = label,
        });
        runtime.AddRoot(root);
        return (runtime, loading, preparation, () => built);
    }

    private static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(1f / 60f);
        }
    }

    /// <summary>
    /// One white pixel is enough, since the tests tell these sprites apart by name alone.
    /// </summary>
    private static Sprite Sprite(string name) => new(name, 1, 1, [Color.White]);
}
