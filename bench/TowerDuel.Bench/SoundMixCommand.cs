using System.Globalization;
using Engine;
using Engine.Audio;
using Game.Content.Sounds;
using Game.Core;

namespace TowerDuel.Bench;

/// <summary>
/// "sound-mix [battles] [seed] [--level N] [--towers N] [--wav FILE]": the bot plays whole battles headless through the
/// game's own mixer, exactly as a player would hear them, and the mix is measured: peaks, seconds over full scale, the
/// most sounds at once and the loudness of each bus. The last line is "clipped seconds: N". With --wav the first
/// battle's mix, from its scene's start to its end screen's close, is written to FILE to listen to.
/// </summary>
internal static class SoundMixCommand
{
    public const string Name = "sound-mix";
    public const int DefaultBattles = 5;
    public const int DefaultSeed = 7;

    /// <summary>"floor/gun" for a column of six: six different guns from gold down to stone.</summary>
    private static readonly string[] SixTowers = ["4/1", "4/2", "3/3", "3/4", "2/6", "2/7"];

    /// <summary>Guns and tower health by floor for a player that far on, with some of the shop's upgrades bought.</summary>
    private const int SeasonedGunLevel = 3;

    private static readonly int[] SeasonedHealth = [600, 1200, 1800, 2400, 3000];

    public static int Run(ReadOnlySpan<string> args)
    {
        if (!TryParse(args, out var options))
        {
            Console.Error.WriteLine($"usage: {Name} [battles] [seed] [--level N] [--towers 1-6] [--wav FILE]   (default {DefaultBattles} battles, seed {DefaultSeed})");
            return 2;
        }

        var output = Console.Out;
        string start = options.Level is { } level ? $"from level {level} with {options.Towers} towers" : "from a first launch";
        output.WriteLine(Text($"{Name}: {options.Battles} battles, seed {options.Seed}, {start}, headless"));
        var audio = new MixerBackend(GameMix.Settings);
        var mixer = audio.Mixer;
        var tally = new MixTally(mixer.SampleRate);
        mixer.Rendered += tally.Add;
        var session = BotSession.Start(options.Battles, options.Seed, output.WriteLine, audio, Progress(options));
        using (var battle = options.WavPath is { } path ? new BattleRecording(path, session, mixer) : null)
        {
            session.PlayToEnd();
            if (battle is not null)
            {
                output.WriteLine(Text($"wrote {battle.Seconds:F1} s of the first battle to {Path.GetFullPath(battle.Path)}"));
            }
        }

        output.WriteLine();
        output.WriteLine(Text($"merged starts      {mixer.Merged} (a clip started again within {mixer.Settings.MergeSeconds * 1000:0} ms of itself)"));
        output.WriteLine(Text($"given way          {mixer.Dropped} voices made room for newer ones, {mixer.Refused} sounds not started"));
        tally.Write(output);
        if (session.Failure is { } failure)
        {
            Console.Error.WriteLine($"{Name}: failed: {failure}");
            return 1;
        }

        return 0;
    }

    private static Action<Runtime>? Progress(SoundMixOptions options)
    {
        if (options.Level is not { } level)
        {
            return null;
        }

        return runtime =>
        {
            var prefs = runtime.Prefs;
            prefs.SetInt(PrefKeys.CurrentLevel, level);
            prefs.SetInt(PrefKeys.NumberTower, options.Towers);
            for (int i = 0; i < options.Towers; i++)
            {
                prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, i), SixTowers[i]);
            }

            for (int floor = 0; floor < SeasonedHealth.Length; floor++)
            {
                prefs.SetInt(PrefKeys.Indexed(PrefKeys.TowerHealth, floor), SeasonedHealth[floor]);
            }

            for (int gun = 0; gun < FirstLaunch.GunKinds; gun++)
            {
                prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, gun), SeasonedGunLevel);
            }
        };
    }

    private static bool TryParse(ReadOnlySpan<string> args, out SoundMixOptions options)
    {
        options = new SoundMixOptions(DefaultBattles, DefaultSeed);
        int position = 0;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            bool hasValue = i + 1 < args.Length;
            switch (arg)
            {
                case "--level" when hasValue && Number(args[++i]) is > 0 and var level:
                    options = options with { Level = level };
                    break;
                case "--wav" when hasValue:
                    options = options with { WavPath = args[++i] };
                    break;
                case "--towers" when hasValue && Number(args[++i]) is >= 1 and <= 6 and var towers:
                    options = options with { Towers = towers };
                    break;
                case not null when !arg.StartsWith("--", StringComparison.Ordinal) && position == 0 && Number(arg) is > 0 and var battles:
                    options = options with { Battles = battles };
                    position++;
                    break;
                case not null when !arg.StartsWith("--", StringComparison.Ordinal) && position == 1 && Number(arg) is { } seed:
                    options = options with { Seed = seed };
                    position++;
                    break;
                default:
                    return false;
            }
        }

        return true;
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    private static string Text(FormattableString text) => FormattableString.Invariant(text);
}
