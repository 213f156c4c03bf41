using System.Diagnostics;
using System.Globalization;

namespace TowerDuel.Bench;

/// <summary>
/// The built game run as a process of its own, as a player starts it (<c>dotnet TowerDuel.dll ...</c>): the Release
/// build next to this bench unless a path is given, which may also be a release build's own executable
/// (dist/tower-duel-linux-x64/TowerDuel). Each run gets a data folder of its own.
/// </summary>
internal sealed class GameExecutable(string path)
{
    public const string LogFileName = "tower-duel.log";

    private const string FirstDrawn = " first drawn ";

    public string Path => path;

    /// <summary>The game built in the same configuration as this bench, found from the solution folder up the tree.</summary>
    public static GameExecutable? Find(string? given, out string problem)
    {
        string? candidate = given;
        if (candidate is null)
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(System.IO.Path.Combine(folder.FullName, "TowerDuel.slnx")))
            {
                folder = folder.Parent;
            }

            string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";
            candidate = folder is null ? null : System.IO.Path.Combine(folder.FullName, "src", "TowerDuel", "bin", configuration, "net10.0", "TowerDuel.dll");
        }

        if (candidate is null || !File.Exists(candidate))
        {
            problem = $"the game is not built at {candidate ?? "(no solution folder found)"}; build it, or name it with --game PATH";
            return null;
        }

        problem = "";
        return new GameExecutable(System.IO.Path.GetFullPath(candidate));
    }

    public Process Start(string dataDir, params string[] args)
    {
        bool assembly = path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var info = new ProcessStartInfo(assembly ? "dotnet" : path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (assembly)
        {
            info.ArgumentList.Add(path);
        }

        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet could not be started");
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs the game to its end; the wall seconds from start to exit, or null when it failed.</summary>
    public double? Time(string dataDir, params string[] args)
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(dataDir, args);
        process.WaitForExit();
        return process.ExitCode == 0 ? clock.Elapsed.TotalSeconds : null;
    }

    /// <summary>How long the game's log in the folder is so far: a later run's lines come after it.</summary>
    public static long LogLength(string dataDir)
    {
        var file = new FileInfo(System.IO.Path.Combine(dataDir, LogFileName));
        return file.Exists ? file.Length : 0;
    }

    /// <summary>
    /// When the log says the scene was first drawn, in seconds after launch: the first such line after
    /// <paramref name="from"/> bytes of the log, or null.
    /// </summary>
    public static double? FirstDrawnAt(string dataDir, string scene, long from = 0)
    {
        string file = System.IO.Path.Combine(dataDir, LogFileName);
        if (!File.Exists(file))
        {
            return null;
        }

        string marker = $"scene \"{scene}\"{FirstDrawn}";
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(Math.Min(from, stream.Length), SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            int at = line.IndexOf(marker, StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            string rest = line[(at + marker.Length)..];
            int space = rest.IndexOf(' ', StringComparison.Ordinal);
            if (space > 0 && double.TryParse(rest[..space], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds))
            {
                return seconds;
            }
        }

        return null;
    }
}
