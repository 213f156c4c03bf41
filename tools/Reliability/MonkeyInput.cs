/*
 * Builds argument lists for xdotool and sends nothing itself. Chain rolls once per turn to choose
 * a kind of input, appends its commands through Move, Press and Sleep, and raises that kind's
 * counter. The counters run on across chains, and the caller uses their sum to decide when to
 * stop. Every button pressed in a chain is released in the same chain.
 */
using System.Globalization;

namespace Reliability;

/// <summary>Random input for the window, as xdotool command chains: clicks, holds, drags, other buttons, keys and rests.</summary>
public sealed class MonkeyInput(Random random)
{
    private static readonly string[] Keys =
        ["Escape", "Return", "space", "F11", "alt+Return", "Tab", "Up", "Down", "Left", "Right", "a", "p", "BackSpace", "1", "F1"];

    public int Clicks { get; private set; }

    public int Drags { get; private set; }

    public int OtherButtons { get; private set; }

    public int KeyTaps { get; private set; }

    public int Rests { get; private set; }

    /// <summary>
    /// Rests are left out, so a chain made only of rests does not move this total.
    /// </summary>
    public int Events => Clicks + Drags + OtherButtons + KeyTaps;

    /// <summary>One chain of <paramref name="count"/> events inside the window's client area.</summary>
    public List<string> Chain(int count, (int X, int Y, int Width, int Height) area)
    {
        var args = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // Out of 100 rolls, 0 to 54 click, 55 to 69 drag, 70 to 74 use another button, 75 to
            // 96 tap a key and 97 to 99 rest.
            int roll = random.Next(100);
            if (roll < 55)
            {
                Move(args, area);
                Press(args, "1", random.Next(0, 90));
                Clicks++;
            }
            else if (roll < 70)
            {
                Move(args, area);
                args.AddRange(["mousedown", "1"]);
                // Next excludes its upper bound, so a drag has 2 to 8 moves, each after 16 ms: 32
                // to 128 ms with the button down.
                for (int step = random.Next(2, 9); step > 0; step--)
                {
                    Sleep(args, 16);
                    Move(args, area);
                }

                args.AddRange(["mouseup", "1"]);
                Drags++;
            }
            else if (roll < 75)
            {
                Move(args, area);
                Press(args, random.Next(2) == 0 ? "3" : "2", random.Next(0, 60));
                OtherButtons++;
            }
            else if (roll < 97)
            {
                args.AddRange(["key", "--delay", Text(random.Next(0, 60)), Keys[random.Next(Keys.Length)]]);
                KeyTaps++;
            }
            else
            {
                // A rest, so battles and panels get time to play out under the taps.
                Sleep(args, random.Next(200, 1000));
                Rests++;
                continue;
            }

            // A gap of 0 to 39 ms before the next event; a rest skips it.
            Sleep(args, random.Next(0, 40));
        }

        return args;
    }

    /// <summary>
    /// For X 100 and width 1280 the result lies from 100 to 1379. The floor of 1 keeps Next from
    /// throwing on a negative size and then gives the area's own edge.
    /// </summary>
    private void Move(List<string> args, (int X, int Y, int Width, int Height) area) =>
        args.AddRange(["mousemove", Text(area.X + random.Next(Math.Max(1, area.Width))), Text(area.Y + random.Next(Math.Max(1, area.Height)))]);

    private static void Press(List<string> args, string button, int holdMs)
    {
        args.AddRange(["mousedown", button]);
        Sleep(args, holdMs);
        args.AddRange(["mouseup", button]);
    }

    /// <summary>
    /// xdotool takes seconds, so 16 becomes 0.016, with a point in any locale. Zero adds no
    /// command.
    /// </summary>
    private static void Sleep(List<string> args, int ms)
    {
        if (ms > 0)
        {
            args.AddRange(["sleep", (ms / 1000d).ToString("0.000", CultureInfo.InvariantCulture)]);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
