using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Scenes;
using Game;
using Game.Battle;
using Game.Core;
using Game.Towers;

namespace TowerDuel.Bench;

/// <summary>
/// A full six-against-six battle to measure frames of: the player's towers carry six different guns (level 30's enemy
/// brings the laser, so all seven kinds fire), no tower can fall, each player tower is given the enemy tower facing it
/// by touch, and the battle has run long enough for the pools to stop growing.
/// </summary>
internal sealed class BattleScenario
{
    public const float Frame = 1f / 60f;

    public static int EnemyLevel => BattleProgress.Mixed.Level;

    /// <summary>The pools are full within seconds of every gun firing.</summary>
    public const float PoolWarmupSeconds = 30f;

    /// <summary>The columns are standing and the heroes in by then.</summary>
    private const float AppearSeconds = 3f;

    private BattleScenario(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    private LoadData Data => LoadData.THIS ?? throw new InvalidOperationException("no registry");

    private LevelManager Level => LevelManager.THIS ?? throw new InvalidOperationException("no battle");

    /// <summary>The battle with every gun firing and <paramref name="warmupSeconds"/> of it already played.</summary>
    public static BattleScenario Start(int seed = 7, float warmupSeconds = PoolWarmupSeconds)
    {
        // A recording backend that keeps no list: its growing list would be the bench's garbage, not the game's.
        var options = RuntimeOptions.Headless(seed) with { Audio = new RecordingAudioBackend { Quiet = true } };
        var runtime = new Runtime(options);
        GameApp.Install(runtime, new GameStartOptions(GameApp.BattleScene));
        BattleProgress.Mixed.Write(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);

        var battle = new BattleScenario(runtime);
        battle.Run(AppearSeconds);
        battle.CheckColumns();
        battle.GiveTargets();
        battle.Run(warmupSeconds);
        battle.CheckFiring();
        return battle;
    }

    public void Step() => Runtime.Frame(Frame);

    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Each player tower in turn: a tap on it chooses it, a tap on the enemy tower facing it gives it that target.</summary>
    private void GiveTargets()
    {
        for (int i = 0; i < LoadData.Slots; i++)
        {
            Tap(Data.towerPlayers[i]!);
            Tap(Data.towerEnemys[i]!);
        }
    }

    private void Tap(SceneObject tower)
    {
        Touch(tower, down: true);
        Touch(tower, down: false);
    }

    private void Touch(SceneObject tower, bool down)
    {
        var camera = Runtime.Rendering.MainCamera ?? throw new InvalidOperationException("no camera");
        Runtime.Pointer.Report(camera.WorldToScreenPoint(tower.Position), down);
        Step();
    }

    private void CheckColumns()
    {
        var level = Level;
        if (level.numberEnemyTower != LoadData.Slots || level.listTowerPlayerControllers.Count != LoadData.Slots)
        {
            throw new InvalidOperationException(
                $"expected 6 against 6, got {level.listTowerPlayerControllers.Count} against {level.numberEnemyTower}");
        }

        if (level.healthPlayer <= 0 || level.healthEnemy <= 0)
        {
            throw new InvalidOperationException($"health totals {level.healthPlayer} and {level.healthEnemy}");
        }
    }

    private void CheckFiring()
    {
        var data = Data;
        var problems = new List<string>();
        if (Level.gameState != GameState.PLAY)
        {
            problems.Add($"battle is {Level.gameState}");
        }

        for (int i = 0; i < LoadData.Slots; i++)
        {
            var player = data.towerPlayers[i]!.GetComponent<TowerPlayerController>()!;
            if (!player.Object.ActiveInHierarchy || player.currentNumberTarget != i)
            {
                problems.Add($"player tower {i} active {player.Object.ActiveInHierarchy}, target {player.currentNumberTarget}");
            }

            if (!data.towerEnemys[i]!.ActiveInHierarchy)
            {
                problems.Add($"enemy tower {i} fell");
            }
        }

        if (Runtime.Log is MemoryLog log)
        {
            problems.AddRange(log.Lines.Where(l => l.StartsWith("error", StringComparison.Ordinal)));
        }

        if (problems.Count > 0)
        {
            throw new InvalidOperationException("battle not as meant: " + string.Join("; ", problems));
        }
    }
}
