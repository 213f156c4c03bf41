/*
 * Starts the built game on a temporary data folder, feeds its window random input in chains from
 * MonkeyInput, and judges it between chains. Run checks what the machine must offer, makes the
 * folder and removes it afterwards; Play does the rest. Each turn of its loop checks for an exit,
 * then for fault lines, sends one chain, and compares a fingerprint of the window with the last
 * differing one. After enough events the window is asked to close, and only once the game has
 * ended is its store opened and judged. Every failure is a CheckFailedException, so a return means
 * a pass.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Logging;

namespace Reliability;

/// <summary>
/// The game in its window under random input: real presses and releases, drags and keys through xdotool. Fails on
/// any error line, on the game ending by itself, on a screen that stays the same for too long, and on a close that
/// does not end it cleanly with its store whole.
/// </summary>
public static class MonkeyCheck
{
    /// <summary>
    /// Turns of input sent in one xdotool command. The game's health and picture are looked at only
    /// between chains, so a longer chain means rarer looks.
    /// </summary>
    private const int ChainLength = 8;

    public static int Run(ToolOptions options)
    {
        int events = options.Get("events", 3000);
        int seed = options.Get("seed", 1, least: int.MinValue);
        int still = options.Get("still", 30);
        // Zero is allowed here because it is the switch for starting in the menu; any other value
        // starts in a battle.
        bool inBattle = options.Get("battle", 1, least: 0) != 0;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !XdoTool.Available)
        {
            throw new CheckFailedException("the monkey needs an X display (DISPLAY) and xdotool");
        }

        string folder = Directory.CreateTempSubdirectory("tower-duel-monkey-").FullName;
        try
        {
            return Play(folder, events, seed, still, inBattle);
        }
        finally
        {
            // Runs on failure too, so whatever a message needs from the folder must be read before
            // Play returns or throws.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Play(string folder, int events, int seed, int still, bool inBattle)
    {
        Console.WriteLine($"monkey: {events} events, seed {seed}, starting in {(inBattle ? "a battle" : "the menu")}, a still screen fails after {still} s, data in {folder}");
        using var screen = new X11Display();
        var output = new OutputLines();
        var errors = new OutputLines();
        // Straight into a battle by default: random taps seldom find their way through the menus into one.
        string[] args = ["--data-dir", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--mute", .. inBattle ? new[] { "--scene", "MainGame" } : []];
        using var game = GameExecutable.Start(args, output, errors);
        ulong window = XdoTool.WindowOf(game.Id, TimeSpan.FromSeconds(30));
        if (window == 0)
        {
            // The finally that kills the game guards only the later try block, so this early way
            // out has to end the process itself.
            game.Kill(entireProcessTree: true);
            throw new CheckFailedException($"the game showed no window in 30 s\n{errors}");
        }

        // The seed that went to the game also drives the input, so the same seed gives the same
        // sequence of rolls.
        var input = new MonkeyInput(new Random(seed));
        var clock = Stopwatch.StartNew();
        // Zero is the clock's start, so a window that never yields a fingerprint also fails once
        // the still limit has passed.
        double lastChange = 0;
        double longestStill = 0;
        int changes = 0;
        int looks = 0;
        byte[]? last = null;
        try
        {
            // Rests do not count as events and the total is tested only between chains, so a run
            // can overshoot: at 2999 of 3000 one more chain may bring it to 3007.
            while (input.Events < events)
            {
                if (game.HasExited)
                {
                    throw new CheckFailedException($"the game ended by itself (exit {game.ExitCode}) after {input.Events} events\n{errors}");
                }

                if (errors.Snapshot().FirstOrDefault(IsFault) is { } fault)
                {
                    throw new CheckFailedException($"after {input.Events} events the game printed: {fault}");
                }

                // Asked again before each chain, so the clicks follow a window that moved or
                // changed size; without an answer the whole screen is used.
                var area = XdoTool.Geometry(window) ?? (0, 0, screen.Width, screen.Height);
                XdoTool.Run(input.Chain(ChainLength, area));

                double now = clock.Elapsed.TotalSeconds;
                byte[]? seen = screen.Fingerprint(area.X, area.Y, area.Width, area.Height);
                looks++;
                // A null fingerprint is not a change, so the still time keeps growing through it.
                // The first one obtained always counts as a change.
                if (seen is not null && (last is null || !seen.AsSpan().SequenceEqual(last)))
                {
                    changes++;
                    lastChange = now;
                    last = seen;
                }

                longestStill = Math.Max(longestStill, now - lastChange);
                // With a limit of 30 and the last change at 12.0 s, a look at 41.9 s passes and
                // one at 42.1 s fails.
                if (now - lastChange > still)
                {
                    throw new CheckFailedException($"the screen stayed the same for {now - lastChange:0} s after {input.Events} events");
                }
            }

            screen.RequestClose(window);
            if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                game.Kill(entireProcessTree: true);
                throw new CheckFailedException("the window's close request did not end the game in 20 s");
            }

            // The wait with a timeout can return before redirected output is fully read; this one
            // also waits for its end, so the last error lines are there to be checked.
            game.WaitForExit();
            if (game.ExitCode != 0 || errors.Snapshot().FirstOrDefault(IsFault) is { } late)
            {
                throw new CheckFailedException($"the game ended with exit {game.ExitCode} at the close\n{errors}");
            }

        }
        finally
        {
            // A failed check never leaves the game's window behind.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        var log = new MemoryLog();
        var store = StoreState.OpenAsTheGameDoes(folder, log);
        // Stricter than a search for damage: a single line logged while opening the store fails
        // the check.
        if (log.Lines.Count > 0)
        {
            throw new CheckFailedException($"the store left by the monkey's game is not whole: {log.Lines[0]}");
        }

        Console.WriteLine(Text($"events             {input.Events}: {input.Clicks} clicks, {input.Drags} drags, {input.OtherButtons} right or middle clicks, {input.KeyTaps} key taps; {input.Rests} rests"));
        Console.WriteLine(Text($"screen             changed at {changes} of {looks} looks; stillest {longestStill:0.0} s"));
        // The end panel's own trace line marks each battle that came to its end.
        int ended = File.ReadLines(Path.Combine(folder, "tower-duel.log")).Count(l => l.Contains("trazzle : count = ", StringComparison.Ordinal));
        Console.WriteLine(Text($"game               no error line, {ended} battles brought to their end panel, closed by its window with exit 0; store whole at {store.Brief()}"));
        Console.WriteLine(Text($"wall time          {clock.Elapsed.TotalSeconds:0} s"));
        return 0;
    }

    /// <summary>
    /// The first mark counts only at the start of a line, the other two anywhere in it; case
    /// matters in all three.
    /// </summary>
    private static bool IsFault(string line) =>
        line.StartsWith("error:", StringComparison.Ordinal) || line.Contains("stopped by a fault", StringComparison.Ordinal)
        || line.Contains("Unhandled exception", StringComparison.Ordinal);

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is fixed, so 2.5 prints
    /// with a point under any locale.
    /// </summary>
    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
