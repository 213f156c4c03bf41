using System.Text.Json;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// The window's placement in a small file of its own beside the progress store, so neither can damage the other. A
/// file that cannot be read is ignored with a line and the default window opens; a failed write costs only this.
/// </summary>
public sealed class WindowPlacementFile(string path, ILog log)
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    private bool failedOnce;

    public string Path { get; } = path;

    public static WindowPlacementFile In(string folder, ILog log) => new(System.IO.Path.Combine(folder, FileName), log);

    /// <summary>The remembered placement, or none: no file yet, or one that cannot be read.</summary>
    public WindowPlacement? Load()
    {
        if (!File.Exists(Path))
        {
            return null;
        }

        try
        {
            var read = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(Path));
            if (read is { Width: { } width, Height: { } height, X: { } x, Y: { } y, Fullscreen: { } fullscreen }
                && new WindowPlacement(width, height, x, y, fullscreen) is { IsSensible: true } placement)
            {
                return placement;
            }

            log.Info($"warning: the window settings in {Path} are out of range; the default window opens");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Info($"warning: the window settings in {Path} cannot be read ({error.GetType().Name}); the default window opens");
        }

        return null;
    }

    /// <summary>Writes the placement whole (a new file put in the old one's place), so a crash mid-write leaves the old one.</summary>
    public void Save(WindowPlacement placement)
    {
        string temp = Path + ".tmp";
        try
        {
            var stored = new Stored(placement.Width, placement.Height, placement.X, placement.Y, placement.Fullscreen);
            File.WriteAllBytes(temp, JsonSerializer.SerializeToUtf8Bytes(stored, Options));
            File.Move(temp, Path, overwrite: true);
            failedOnce = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!failedOnce)
            {
                log.Error($"the window settings could not be saved to {Path}: {error.Message}");
                failedOnce = true;
            }
        }
    }

    /// <summary>The file's form; every field must be there for the file to count.</summary>
    private sealed record Stored(int? Width, int? Height, int? X, int? Y, bool? Fullscreen);
}
