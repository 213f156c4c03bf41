/*
 * Runs the installed game headless and switches the save problem on and off in the in-memory
 * preferences. Banner and Message look the notice up afresh on each call, so the checks hold
 * whichever scene is active.
 */
using Engine;
using Engine.Prefs;
using Engine.Ui;
using Game.Screens;

namespace Game.Tests.Screens;

/// <summary>The banner that tells the player progress is not being kept, whichever scene is showing.</summary>
public sealed class SaveNoticeTests
{
    [Fact]
    public void TheNoticeShowsWhileSavesFailAcrossScenesAndGoesWhenASaveSucceeds()
    {
        var runtime = Runtime.CreateHeadless(3);
        runtime.RethrowFaults = true;
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        Frames(runtime, 3);
        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
        Assert.False(Banner(runtime).ActiveInHierarchy);

        var prefs = (MemoryPreferences)runtime.Prefs;
        // The test makes no save itself: it sets the problem directly, and one frame must be
        // enough for the banner to pick it up.
        prefs.SaveProblem = "the disk is full";
        Frames(runtime, 1);
        Assert.True(Banner(runtime).ActiveInHierarchy);
        Assert.Equal("Progress cannot be saved: the disk is full", Message(runtime));

        runtime.Scenes.LoadNow(GameApp.BattleScene);
        Frames(runtime, 5);
        // The problem has not been cleared, so the change of scene must not take the banner down.
        Assert.True(Banner(runtime).ActiveInHierarchy);

        prefs.SaveProblem = null;
        Frames(runtime, 1);
        Assert.False(Banner(runtime).ActiveInHierarchy);
    }

    /// <summary>
    /// The component sits on the canvas and the banner is a separate object, which lets the canvas
    /// be found while the banner is hidden.
    /// </summary>
    private static Engine.Scenes.SceneObject Banner(Runtime runtime) =>
        runtime.World.Find("CanvasSaveNotice")!.GetComponent<SaveProblemNotice>()!.banner!;

    private static string Message(Runtime runtime) =>
        runtime.World.Find("CanvasSaveNotice")!.GetComponent<SaveProblemNotice>()!.message!.Value;

    private static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(1f / 60f);
        }
    }
}
