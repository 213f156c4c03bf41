using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: opens it (with the sound device), then runs a runtime in it until the window is closed.
/// Open it before building the runtime, which takes <see cref="Audio"/>. Esc never closes the window;
/// F11 and Alt+Enter switch fullscreen; the left mouse button is the pointer.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>How long a minimised window sleeps between looks at its events.</summary>
    public const double MinimisedSleep = 0.1;

    /// <summary>Screenshots step the game by exactly this, so the same seed gives the same picture.</summary>
    public const float ScreenshotStep = 1f / 60f;

    private const int OpenAttempts = 4;

    private static readonly TimeSpan SizeWait = TimeSpan.FromSeconds(2);

    private readonly DesktopSettings settings;
    private readonly ILog log;
    private readonly RaylibAudioBackend audio;
    private readonly WindowInput input;
    private readonly bool audioDeviceOpen;
    private Renderer? renderer;
    private PlacementWatch placement = new(null);
    private bool disposed;

    private static IntPtr glLibrary;

    private DesktopHost(DesktopSettings settings, ILog log)
    {
        this.settings = settings;
        this.log = log;

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = settings.Unpaced ? ConfigFlags.AlwaysRunWindow : ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        if (settings.ScreenshotPath is null)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        KeepGlLoaded();

        // Opened small and hidden; it is given its size and place once its screen is known, then shown.
        OpenWindow(settings, flags | ConfigFlags.HiddenWindow, log);

        RL.SetExitKey(KeyboardKey.Null);
        if (settings.Icon is { } icon)
        {
            WindowIcon.Set(icon);
        }

        input = new WindowInput(log);
        RL.SetWindowMinSize(320, 200);
        int refresh = RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());

        // Vsync paces the loop where the driver honours it; the target rate covers drivers that do not.
        RL.SetTargetFPS(settings.Unpaced ? 0 : refresh > 0 ? refresh : 60);
        Place(settings);
        if (settings.Fullscreen)
        {
            ToggleFullscreen();

            // The new size arrives as a window event; take it now so the first frame is already full size.
            RL.PollInputEvents();
        }

        if (!settings.Mute)
        {
            NativeOutput.IntoLog(log, RL.InitAudioDevice);
            audioDeviceOpen = RL.IsAudioDeviceReady();
            if (!audioDeviceOpen)
            {
                log.Info("no sound device: the game plays silently");
            }
        }

        audio = new RaylibAudioBackend(audioDeviceOpen, settings.Mix, log) { Muted = settings.Mute };
        log.Debug(string.Create(CultureInfo.InvariantCulture, $"window and sound device open {SinceLaunch():0.000} s after launch"));
    }

    public IAudioBackend Audio => audio;

    /// <summary>The renderer of the last <see cref="Run"/>, for tests to ask what it uploaded.</summary>
    internal Renderer? Renderer => renderer;

    /// <summary>Told after every drawn frame what it took; for benchmarks.</summary>
    public Action<WindowFrame>? FrameDone { get; set; }

    /// <summary>Opens the window; throws when <see cref="DisplayProbe.Problem()"/> finds no display to open it on.</summary>
    public static DesktopHost Open(DesktopSettings settings, ILog log)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            throw new InvalidOperationException(problem);
        }

        return new DesktopHost(settings, log);
    }

    /// <summary>
    /// Runs frames until the window is closed, the screenshot is saved, or <paramref name="done"/> holds. Returns the
    /// exit code. <paramref name="beforeFrame"/>, when given, drives the pointer in the mouse's place; keys still count.
    /// </summary>
    public int Run(Runtime runtime, Action? beforeFrame = null, Func<bool>? done = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        renderer ??= new Renderer(log);
        log.Debug(string.Create(CultureInfo.InvariantCulture, $"renderer ready {SinceLaunch():0.000} s after launch"));
        bool screenshot = settings.ScreenshotPath is not null;
        renderer.ShowsProgress = !screenshot;
        runtime.Rendering.Uploader = renderer;
        var pacer = new FramePacer(runtime, screenshot ? ScreenshotStep : null);
        var clock = Stopwatch.StartNew();
        double simulated = 0;
        bool silenced = false;
        string drawnScene = "";
        long frameEnd = Stopwatch.GetTimestamp();

        while (!RL.WindowShouldClose() && done?.Invoke() != true)
        {
            if (input.ReadKeys(runtime))
            {
                ToggleFullscreen();
            }

            runtime.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
            placement.Watch(clock.Elapsed.TotalSeconds);
            input.ReadPointer(runtime, toGame: beforeFrame is null);
            beforeFrame?.Invoke();
            long updateStart = Stopwatch.GetTimestamp();
            bool ran = pacer.Advance(clock.Elapsed.TotalSeconds, RL.IsWindowFocused(), RL.IsWindowMinimized());
            // Nothing is heard from a minimised window.
            if (audioDeviceOpen && silenced == ran)
            {
                silenced = !ran;
                RL.SetMasterVolume(silenced ? 0f : 1f);
            }

            if (!ran)
            {
                RL.WaitTime(MinimisedSleep);
                RL.PollInputEvents();
                continue;
            }

            long drawStart = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            renderer.Draw(runtime);
            long presentStart = Stopwatch.GetTimestamp();
            if (screenshot)
            {
                simulated += ScreenshotStep;
                if (simulated + 1e-6 >= settings.ScreenshotAfter)
                {
                    bool saved = Screenshot.Save(settings.ScreenshotPath!, out string? problem);
                    RL.EndDrawing();
                    if (!saved)
                    {
                        log.Error(problem!);
                        return 1;
                    }

                    log.Info($"screenshot saved to {Path.GetFullPath(settings.ScreenshotPath!)}");
                    return 0;
                }
            }

            RL.EndDrawing();
            long end = Stopwatch.GetTimestamp();
            FrameDone?.Invoke(new WindowFrame(
                Stopwatch.GetElapsedTime(frameEnd, end).TotalSeconds,
                Stopwatch.GetElapsedTime(updateStart, drawStart).TotalSeconds,
                Stopwatch.GetElapsedTime(drawStart, presentStart).TotalSeconds,
                Stopwatch.GetElapsedTime(presentStart, end).TotalSeconds,
                renderer.DrawCount,
                renderer.BatchCount,
                runtime.Scenes.ActiveScene));
            frameEnd = end;
            if (runtime.Scenes.ActiveScene != drawnScene)
            {
                drawnScene = runtime.Scenes.ActiveScene;
                log.Debug(string.Create(CultureInfo.InvariantCulture, $"scene \"{drawnScene}\" first drawn {SinceLaunch():0.000} s after launch"));
            }
        }

        placement.Final();
        return 0;
    }

    /// <summary>Seconds since the process started, as the system counts it.</summary>
    private static double SinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        renderer?.Dispose();
        input.Dispose();
        audio.Dispose();
        if (audioDeviceOpen)
        {
            RL.CloseAudioDevice();
        }

        RL.CloseWindow();
    }

    /// <summary>
    /// Opens the window, trying again a few times: a busy X server (a virtual one above all) now and then refuses the
    /// GL context for a moment.
    /// </summary>
    private static void OpenWindow(DesktopSettings settings, ConfigFlags flags, ILog log)
    {
        for (int attempt = 1; ; attempt++)
        {
            RL.SetConfigFlags(flags);
            RL.InitWindow(WindowFit.ProbeWidth, WindowFit.ProbeHeight, settings.Title);
            if (RL.IsWindowReady())
            {
                return;
            }

            if (attempt == OpenAttempts)
            {
                throw new InvalidOperationException($"the window could not be opened on display \"{Environment.GetEnvironmentVariable("DISPLAY")}\"");
            }

            // A window that failed to open has nothing to close: the next attempt starts the windowing layer afresh.
            log.Debug($"the window did not open (attempt {attempt} of {OpenAttempts}); trying again");
            Thread.Sleep(200 * attempt);
        }
    }

    /// <summary>
    /// Shows the window, once it has its size: the drawing size follows only when the window event for it is taken, so
    /// that is waited for, and one blank frame lets the GL driver take the drawable's new size at its buffer swap, so
    /// the game's first frame is drawn whole.
    /// </summary>
    private static void Show(int width, int height, ILog log)
    {
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        var waited = Stopwatch.StartNew();
        RL.PollInputEvents();
        while ((RL.GetRenderWidth(), RL.GetRenderHeight()) != (width, height) && waited.Elapsed < SizeWait)
        {
            Thread.Sleep(5);
            RL.PollInputEvents();
        }

        if ((RL.GetRenderWidth(), RL.GetRenderHeight()) != (width, height))
        {
            log.Debug($"the window drew at {RL.GetRenderWidth()}x{RL.GetRenderHeight()} after being sized to {width}x{height}");
        }

        RL.BeginDrawing();
        RL.ClearBackground(Engine.Rendering.Color.Black.ToRaylib());
        RL.EndDrawing();
    }

    /// <summary>
    /// Holds the system's GL library open for the life of the process. Closing a window lets the windowing layer
    /// unload it, and a window opened after that in the same process was seen to start with some GL functions
    /// missing; one reference of our own keeps every later window on the library as first loaded.
    /// </summary>
    private static void KeepGlLoaded()
    {
        if (glLibrary == IntPtr.Zero && OperatingSystem.IsLinux())
        {
            NativeLibrary.TryLoad("libGL.so.1", out glLibrary);
        }
    }

    // Borderless at the monitor's size rather than a video mode switch: quicker, and it keeps the desktop intact.
    private static void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    /// <summary>
    /// Sizes the hidden window for the screen's scale, fitted to the screen with a line saying so, puts it where it was
    /// if that is still on a screen (else in the middle of its own), and shows it.
    /// </summary>
    private void Place(DesktopSettings settings)
    {
        int width = settings.Width;
        int height = settings.Height;
        var scale = RL.GetWindowScaleDPI();
        if (settings.FollowScreenScale && scale.X > 1.01f)
        {
            (width, height) = ((int)(width * scale.X), (int)(height * scale.Y));
            log.Debug($"the screen is scaled {scale.X:0.##}x: the window opens at {width}x{height}");
        }

        int monitor = RL.GetCurrentMonitor();
        int screenWidth = RL.GetMonitorWidth(monitor);
        int screenHeight = RL.GetMonitorHeight(monitor);
        var (fittedWidth, fittedHeight) = WindowFit.Fit(width, height, screenWidth, screenHeight);
        if ((fittedWidth, fittedHeight) != (width, height))
        {
            log.Info($"the window {width}x{height} is larger than the screen ({screenWidth}x{screenHeight}); it opens at {fittedWidth}x{fittedHeight}");
        }

        RL.SetWindowSize(fittedWidth, fittedHeight);
        if (settings.Position is var (x, y) && OnSomeMonitor(x, y))
        {
            RL.SetWindowPosition(x, y);
        }
        else
        {
            var origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)origin.X + Math.Max(0, (screenWidth - fittedWidth) / 2), (int)origin.Y + Math.Max(0, (screenHeight - fittedHeight) / 2));
        }

        Show(fittedWidth, fittedHeight, log);
        placement = new PlacementWatch(settings.PlacementChanged);
        placement.Seed();
    }

    /// <summary>A corner that some monitor shows, so a window remembered on a screen since unplugged is not lost off the desktop.</summary>
    private static bool OnSomeMonitor(int x, int y)
    {
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            if (x >= at.X && y >= at.Y && x < at.X + RL.GetMonitorWidth(i) - 40 && y < at.Y + RL.GetMonitorHeight(i) - 40)
            {
                return true;
            }
        }

        return false;
    }
}
