/*
 * Picks what to run by the first argument: a command of that name gets the remaining arguments and
 * its result becomes the exit code.
 */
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

        if (args.Length > 0 && args[0] == SoundMixCommand.Name)
        {
            return SoundMixCommand.Run(args.AsSpan(1));
        }

        // Anything else, including no arguments, reaches BenchmarkDotNet with the arguments whole.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
