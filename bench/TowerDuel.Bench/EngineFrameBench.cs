using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Engine;
using Game;

namespace TowerDuel.Bench;

/// <summary>
/// One engine frame of the menu scene: the registry's twelve towers, both hero containers and every pool in the world,
/// the player's column standing on the ground. Reports time and managed bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class EngineFrameBench
{
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.CreateHeadless(7);
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        for (int i = 0; i < 600; i++)
        {
            runtime.Frame(1 / 60f); // settle: start-up, the menu scene, the towers coming to rest
        }
    }

    [Benchmark]
    public void Frame() => runtime.Frame(1 / 60f);
}
