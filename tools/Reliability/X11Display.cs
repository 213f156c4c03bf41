using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Reliability;

/// <summary>
/// A connection of the tool's own to the X display: a fingerprint of what a part of the screen shows, and the
/// window manager's close request sent to a window, as the close button sends it.
/// </summary>
public sealed unsafe partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int ClientMessage = 33;
    private const int XEventSize = 192;

    // Offsets in Xlib's XImage on 64-bit systems.
    private const int ImageData = 16;
    private const int ImageBytesPerLine = 44;
    private const int ImageDestroy = 96;

    private readonly IntPtr display;

    public X11Display()
    {
        display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new CheckFailedException($"the X display \"{Environment.GetEnvironmentVariable("DISPLAY")}\" cannot be opened");
        }

        // Xlib's default handler ends the process on any protocol error, a window gone between two looks among them.
        XSetErrorHandler(&IgnoreError);
        Width = XDisplayWidth(display, 0);
        Height = XDisplayHeight(display, 0);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A hash of the pixels in the rectangle (clipped to the screen), or null when it cannot be read.</summary>
    public byte[]? Fingerprint(int x, int y, int width, int height)
    {
        int left = Math.Clamp(x, 0, Width);
        int top = Math.Clamp(y, 0, Height);
        int w = Math.Clamp(x + width, 0, Width) - left;
        int h = Math.Clamp(y + height, 0, Height) - top;
        if (w <= 0 || h <= 0)
        {
            return null;
        }

        IntPtr image = XGetImage(display, XDefaultRootWindow(display), left, top, (uint)w, (uint)h, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            byte* data = *(byte**)(image + ImageData);
            int stride = *(int*)(image + ImageBytesPerLine);
            return SHA256.HashData(new ReadOnlySpan<byte>(data, stride * h));
        }
        finally
        {
            var destroy = *(delegate* unmanaged<IntPtr, int>*)(image + ImageDestroy);
            destroy(image);
        }
    }

    /// <summary>Asks the window to close, as its title bar's close button does.</summary>
    public void RequestClose(ulong window)
    {
        ulong protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
        ulong deleteWindow = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        byte* message = stackalloc byte[XEventSize];
        new Span<byte>(message, XEventSize).Clear();
        *(int*)message = ClientMessage;
        *(int*)(message + 16) = 1;
        *(IntPtr*)(message + 24) = display;
        *(ulong*)(message + 32) = window;
        *(ulong*)(message + 40) = protocols;
        *(int*)(message + 48) = 32;
        *(ulong*)(message + 56) = deleteWindow;
        XSendEvent(display, window, 0, 0, message);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(Library)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(Library)]
    private static partial IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long mask, byte* message);

    [LibraryImport(Library)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(Library)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
