namespace Engine.Prefs;

/// <summary>
/// Where the desktop game keeps its data: the folder given on the command line (<c>--data-dir DIR</c>), else
/// <c>$XDG_DATA_HOME/tower-duel</c>, else <c>~/.local/share/tower-duel</c>. The folder is made if it is missing.
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "tower-duel";

    /// <summary>Resolves against the process environment.</summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, ProcessEnvironment);

    /// <summary>
    /// Resolves with <paramref name="environment"/> answering for variables (null when unset) and makes the folder,
    /// parents included. Throws <see cref="IOException"/> with a readable message when there is no usable folder.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        string path = Locate(overrideDir, environment);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"the data folder \"{path}\" cannot be made: {error.Message}", error);
        }

        return path;
    }

    /// <summary>The folder <see cref="Resolve(string?, Func{string, string?})"/> would use, without making it.</summary>
    public static string Locate(string? overrideDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            try
            {
                return Path.GetFullPath(overrideDir);
            }
            catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
            {
                throw new IOException($"\"{overrideDir}\" is not a usable folder: {error.Message}", error);
            }
        }

        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
        {
            return Path.Combine(dataHome, FolderName);
        }

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
        {
            throw new IOException("no home folder is known; pass --data-dir DIR");
        }

        return Path.Combine(home, ".local", "share", FolderName);
    }

    private static string? ProcessEnvironment(string name)
    {
        string? value = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrEmpty(value) && name == "HOME")
        {
            value = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return value;
    }
}
