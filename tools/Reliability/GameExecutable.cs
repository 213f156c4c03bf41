using System.Diagnostics;

namespace Reliability;

/// <summary>The built game, run as a child process the way a player starts it.</summary>
public static class GameExecutable
{
    public static string Path { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "TowerDuel.dll");

    /// <summary>Starts the game; its output is collected into <paramref name="output"/> and <paramref name="errors"/> as it comes.</summary>
    /// <param name="wrapper">A command the game is started through (its first word the program), or none.</param>
    public static Process Start(IEnumerable<string> args, OutputLines output, OutputLines errors, IReadOnlyList<string>? wrapper = null)
    {
        if (!File.Exists(Path))
        {
            throw new CheckFailedException($"the game is not built next to the tool: {Path}");
        }

        wrapper ??= [];
        var start = new ProcessStartInfo(wrapper.Count > 0 ? wrapper[0] : DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (wrapper.Count > 0)
        {
            foreach (string word in wrapper.Skip(1))
            {
                start.ArgumentList.Add(word);
            }

            start.ArgumentList.Add(DotnetHost());
        }

        start.ArgumentList.Add(Path);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => output.Add(e.Data);
        process.ErrorDataReceived += (_, e) => errors.Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs the game to its end (or <paramref name="guard"/>) and returns its exit code.</summary>
    public static int Run(IEnumerable<string> args, OutputLines output, OutputLines errors, TimeSpan guard, IReadOnlyList<string>? wrapper = null)
    {
        using var process = Start(args, output, errors, wrapper);
        if (!process.WaitForExit(guard))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new CheckFailedException($"the game did not finish in {guard.TotalSeconds:0} s: {string.Join(' ', args)}");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        return current is not null && System.IO.Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
