using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>Runs the built game executable as a child process and collects what it printed.</summary>
public static class GameProcess
{
    /// <summary>Only a guard against a hung child; no test is about speed.</summary>
    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <param name="through">A command the game is started through (its first word the program), or none.</param>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, IReadOnlyList<string>? through = null)
    {
        using var process = Launch(args, environment, redirect: true, through);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Guard))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish; it printed:\n{errors.Result}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game and leaves it running until the handle is disposed; what it prints goes nowhere.</summary>
    public static RunningGame Start(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null) =>
        new(Launch(args, environment, redirect: false, through: null));

    private static Process Launch(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment, bool redirect, IReadOnlyList<string>? through)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "TowerDuel.dll");
        Assert.True(File.Exists(game), $"the game is not built next to the tests: {game}");
        through ??= [];
        var start = new ProcessStartInfo(through.Count > 0 ? through[0] : DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
        };
        foreach (string word in through.Skip(1))
        {
            start.ArgumentList.Add(word);
        }

        if (through.Count > 0)
        {
            start.ArgumentList.Add(DotnetHost());
        }

        start.ArgumentList.Add(game);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        environment?.Invoke(start.Environment);
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
