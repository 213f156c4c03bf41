using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game;
using Game.Core;

namespace TowerDuel.Bench;

/// <summary>
/// One engine frame with the registry's objects and pools in the world. "Menu": the menu scene as a player sees it,
/// the owned towers resting in their column. "Busy": all twelve towers standing in two columns and every rocket
/// of the pool out with its smoke trail running, so bodies, particles and animation all have work.
/// Reports time and managed bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class EngineFrameBench
{
    private Runtime runtime = null!;

    [Params("Menu", "Busy")]
    public string Scene { get; set; } = "Menu";

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.CreateHeadless(7);
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        Run(10);
        if (Scene == "Busy")
        {
            StandEverything(LoadData.THIS!);
        }

        Run(600); // settle: towers come to rest, trails fill up
    }

    [Benchmark]
    public void Frame() => runtime.Frame(1 / 60f);

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Frame(1 / 60f);
        }
    }

    private static void StandEverything(LoadData data)
    {
        for (int i = 0; i < LoadData.Slots; i++)
        {
            Stand(data.towerPlayers[i]!, new Vector3(-8.5f, -5.2f + 1.6f * i, 0f));
            Stand(data.towerEnemys[i]!, new Vector3(8.5f, -5.2f + 1.6f * i, 0f));
        }

        for (int i = 0; i < data.bulletRockets.Count; i++)
        {
            var rocket = data.bulletRockets[i];
            rocket.Position = new Vector3(-6f + i, 4f, 0f);
            rocket.SetActive(true);
        }
    }

    private static void Stand(Engine.Scenes.SceneObject tower, Vector3 position)
    {
        tower.Position = position;
        tower.SetActive(true);
    }
}
