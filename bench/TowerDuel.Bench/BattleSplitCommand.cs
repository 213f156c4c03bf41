using System.Globalization;

namespace TowerDuel.Bench;

/// <summary>
/// "battle-split [frames]": the battle bench's setup, then the physics / rest split over a few thousand frames,
/// without BenchmarkDotNet's long run.
/// </summary>
internal static class BattleSplitCommand
{
    public const string Name = "battle-split";
    public const int DefaultFrames = 3000;

    /// <summary>Without a benchmark's warm-up iterations, the JIT needs some thousands of frames before the frame time settles.</summary>
    private const float WarmupSeconds = 120f;

    public static int Run(ReadOnlySpan<string> args)
    {
        int frames = DefaultFrames;
        if (args.Length > 0 && (!int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) || frames <= 0))
        {
            Console.Error.WriteLine($"usage: {Name} [frames]   (default {DefaultFrames})");
            return 2;
        }

        var battle = BattleScenario.Start(warmupSeconds: WarmupSeconds);
        var totals = new FrameCostTotals();
        for (int i = 0; i < frames; i++)
        {
            battle.Step();
            totals.Add(battle.Runtime.LastFrameCost);
        }

        totals.Write(Console.Out, $"Battle frame, 6 against 6, level {BattleScenario.EnemyLevel}, after {WarmupSeconds} s of warm-up");
        return 0;
    }
}
