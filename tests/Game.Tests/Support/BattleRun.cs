using Engine;
using Engine.Ads;
using Game.Battle;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>The real game started straight into the battle scene, advanced in frames of simulated time.</summary>
internal sealed class BattleRun
{
    public const float Frame = 1f / 60f;

    private BattleRun(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    public LevelManager Level => LevelManager.THIS!;

    public LoadData Data => LoadData.THIS!;

    /// <summary>
    /// Starts the game with its first-launch progress; <paramref name="prepare"/> runs after the progress is written
    /// and before the battle scene is built, so it can change saved values or resources.
    /// </summary>
    public static BattleRun Start(Action<Runtime>? prepare = null, int seed = 3, AdsMode ads = AdsMode.On)
    {
        var runtime = Runtime.CreateHeadless(seed);
        runtime.RethrowFaults = true;
        GameApp.Install(runtime, new GameStartOptions(GameApp.BattleScene, ads));
        InitGame.ResetPlayerPref(runtime);
        prepare?.Invoke(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        var run = new BattleRun(runtime);
        for (int i = 0; i < 10 && runtime.Scenes.ActiveScene != GameApp.BattleScene; i++)
        {
            run.Step();
        }

        Assert.Equal(GameApp.BattleScene, runtime.Scenes.ActiveScene);
        run.Step(); // the battle's first frame: its controller starts
        return run;
    }

    public void Step() => Runtime.Frame(Frame);

    public void Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }
}
