using BenchmarkDotNet.Running;

namespace TowerDuel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == BattleSplitCommand.Name)
        {
            return BattleSplitCommand.Run(args.AsSpan(1));
        }

        if (args.Length > 0 && args[0] == BotBattlesCommand.Name)
        {
            return BotBattlesCommand.Run(args.AsSpan(1));
        }

        if (args.Length > 0 && args[0] == WindowBenchCommand.Name)
        {
            return WindowBenchCommand.Run(args.AsSpan(1));
        }

        if (args.Length > 0 && args[0] == StartupCommand.Name)
        {
            return StartupCommand.Run(args.AsSpan(1));
        }

        if (args.Length > 0 && args[0] == MenuCpuCommand.Name)
        {
            return MenuCpuCommand.Run(args.AsSpan(1));
        }

        if (args.Length > 0 && args[0] == SoundMixCommand.Name)
        {
            return SoundMixCommand.Run(args.AsSpan(1));
        }

        foreach (var summary in BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args))
        {
            BattleFrameBench.Measured(summary)?.Write(Console.Out, "Battle frame split, the measured iterations only");
        }

        return 0;
    }
}
