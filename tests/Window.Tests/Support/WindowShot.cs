using Engine;
using Engine.Logging;
using Engine.Raylib;

namespace Window.Tests.Support;

/// <summary>
/// Builds a scene in a fresh runtime, shows it in a real window for a few frames and reads the screenshot back.
/// With TOWERDUEL_SHOTS set to a folder, the pictures are kept there to be looked at.
/// </summary>
public static class WindowShot
{
    public static PngPicture Render(string name, int width, int height, Action<Runtime> build)
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");
        var settings = new DesktopSettings { Width = width, Height = height, Mute = true, ScreenshotPath = shot, ScreenshotAfter = 0.05f };
        var log = new MemoryLog();
        int code;
        using (var host = DesktopHost.Open(settings, log))
        {
            var runtime = new Runtime(RuntimeOptions.Headless(1) with { Audio = host.Audio, Log = log });
            runtime.RethrowFaults = true;
            runtime.Screen.Resize(width, height);
            build(runtime);
            code = host.Run(runtime);
        }

        Assert.True(code == 0, string.Join("\n", log.Lines));
        if (Environment.GetEnvironmentVariable("TOWERDUEL_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, name + ".png"), overwrite: true);
        }

        var picture = PngPicture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        return picture;
    }
}
