using Engine.Logging;

namespace Engine.Raylib;

/// <summary>
/// Every press and release of the left mouse button, in order, as the X server saw them. The window library only
/// shows the button's state at each frame, which loses a click that comes and goes between two frames (a quick click,
/// a touchpad tap). This reader holds an X connection of its own that asks for raw button events, which the window
/// library's connection never takes from it. Raw events are global: the host decides which belong to the game.
/// </summary>
internal sealed unsafe class RawButtonEvents : IDisposable
{
    private const int LeftButton = 1;
    private const int MappedButtons = 32;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] logical = new byte[MappedButtons + 1];

    private RawButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        ReadButtonMapping();
    }

    /// <summary>The reader, or null where there is no X server with raw input events; the host then reads the state.</summary>
    public static RawButtonEvents? TryOpen(ILog log)
    {
        if (!OperatingSystem.IsLinux() || !DisplayProbe.HasDisplay())
        {
            return null;
        }

        try
        {
            return Open(log);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"raw button events are not available ({error.Message}); quick clicks may be missed");
            return null;
        }
    }

    /// <summary>Appends the left button's changes since the last call, oldest first: true for a press.</summary>
    public void Drain(List<bool> changes)
    {
        X11Native.XEvent xevent;
        while (X11Native.XPending(display) > 0)
        {
            X11Native.XNextEvent(display, &xevent);
            if (xevent.Type != X11Native.GenericEvent || xevent.Extension != opcode || X11Native.XGetEventData(display, &xevent) == 0)
            {
                continue;
            }

            bool press = xevent.EvType == X11Native.XiRawButtonPress;
            if ((press || xevent.EvType == X11Native.XiRawButtonRelease) && IsLeft(((X11Native.XiRawEvent*)xevent.Data)->Detail))
            {
                changes.Add(press);
            }

            X11Native.XFreeEventData(display, &xevent);
        }
    }

    public void Dispose() => X11Native.XCloseDisplay(display);

    private static RawButtonEvents? Open(ILog log)
    {
        var display = X11Native.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        // From 2.1 on, raw events keep coming while another client holds a grab: the press that starts the window's own
        // implicit grab would otherwise hide its release from us.
        int major = 2, minor = 2;
        if (X11Native.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
            || X11Native.XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (2, 0))
        {
            X11Native.XCloseDisplay(display);
            log.Info("the X server has no raw input events; quick clicks may be missed");
            return null;
        }

        byte* bits = stackalloc byte[4];
        bits[X11Native.XiRawButtonPress >> 3] |= (byte)(1 << (X11Native.XiRawButtonPress & 7));
        bits[X11Native.XiRawButtonRelease >> 3] |= (byte)(1 << (X11Native.XiRawButtonRelease & 7));
        var mask = new X11Native.XiEventMask { DeviceId = X11Native.XiAllMasterDevices, MaskLength = 4, Mask = bits };
        X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), &mask, 1);
        X11Native.XFlush(display);
        return new RawButtonEvents(display, opcode);
    }

    // Raw events name the physical button; a left-handed mapping makes another one the left.
    private void ReadButtonMapping()
    {
        for (int i = 0; i < logical.Length; i++)
        {
            logical[i] = (byte)i;
        }

        byte* map = stackalloc byte[MappedButtons];
        int count = Math.Min(X11Native.XGetPointerMapping(display, map, MappedButtons), MappedButtons);
        for (int i = 0; i < count; i++)
        {
            logical[i + 1] = map[i];
        }
    }

    private bool IsLeft(int physical) => physical > 0 && physical < logical.Length && logical[physical] == LeftButton;
}
