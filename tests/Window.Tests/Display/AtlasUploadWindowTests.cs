using Engine;
using Engine.Logging;
using Engine.Raylib;
using Game;
using Game.Bot;
using Window.Tests.Support;

namespace Window.Tests.Display;

/// <summary>The game started in a real window as a player starts it: everything is on the GPU before the menu shows.</summary>
[Collection(DisplayCollection.Name)]
public sealed class AtlasUploadWindowTests
{
    [DisplayFact]
    public void TheLoadingViewComesFirstAndEverySpriteIsUploadedBeforeTheMenusFirstFrameAndNoneDuringABattle()
    {
        var log = new MemoryLog();
        using var host = DesktopHost.Open(new DesktopSettings { Width = 640, Height = 360, Mute = true, Unpaced = true }, log);
        var runtime = new Runtime(RuntimeOptions.Headless(4) with { Audio = host.Audio, Log = log });
        runtime.Screen.Resize(640, 360);
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        var scenes = new List<string>();
        bool uploadingAtMenu = true;
        double battleSeconds = 0;
        host.FrameDone = frame =>
        {
            if (scenes.Count == 0 || scenes[^1] != frame.Scene)
            {
                scenes.Add(frame.Scene);
                if (frame.Scene == GameApp.MenuScene)
                {
                    uploadingAtMenu = host.Renderer!.Uploading;
                }
            }

            battleSeconds += frame.Scene == GameApp.BattleScene ? runtime.Time.DeltaTime : 0;
        };

        // The bot goes from the menu through the help pages into the first battle and plays it for a while: items,
        // shots, hits and breaking floors all show.
        var run = new BotRun(runtime, 1, _ => { });
        int code = host.Run(runtime, run.BeforeFrame, () => run.Finished || battleSeconds > 25);

        Assert.Equal(0, code);
        Assert.Null(run.Failure);
        Assert.Equal([GameApp.StartupScene, GameApp.MenuScene, GameApp.BattleScene], scenes.Take(3));
        Assert.False(uploadingAtMenu, "the menu was drawn before the uploads were done");
        var renderer = host.Renderer!;
        Assert.True(renderer.AtlasPageCount >= 2, $"{renderer.AtlasPageCount} atlas pages"); // the renderer's own and the game's
        Assert.Equal(0, renderer.LateUploads);
        Assert.DoesNotContain(log.Lines, line => line.Contains("uploaded when first drawn", StringComparison.Ordinal));
    }
}
