/*
 * Binds the Xlib and XInput2 calls for reading raw mouse button events straight from the X server.
 * A reader opens a display, gets the input extension's opcode from XQueryExtension, agrees a
 * version, then selects events on the root window. From then on it polls XPending, takes each
 * event with XNextEvent and claims its payload with XGetEventData.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The few calls of Xlib and its input extension that the raw button reader needs.</summary>
internal static unsafe partial class X11Native
{
    public const int GenericEvent = 35;
    public const int XiRawButtonPress = 15;
    public const int XiRawButtonRelease = 16;
    public const int XiAllMasterDevices = 1;

    /// <summary>An event as Xlib hands it over: a union of 24 longs; only the generic event cookie's fields are read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct XEvent
    {
        /// <summary>
        /// Offsets hold where longs and pointers take 8 bytes; Data is valid only between
        /// XGetEventData and XFreeEventData.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EvType;
        [FieldOffset(48)] public IntPtr Data;
    }

    /// <summary>The start of a raw input event, up to its button and flags.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct XiRawEvent
    {
        [FieldOffset(56)] public int Detail;
        [FieldOffset(60)] public int Flags;
    }

    /// <summary>
    /// MaskLength counts bytes. Event n is bit n &amp; 7 of byte n &gt;&gt; 3: 15 is bit 7 of byte
    /// 1, while 16 needs a third byte.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XiEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [LibraryImport(Xlib)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// Entry i of the map holds the logical button for physical button i + 1.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport(Xlib)]
    public static partial int XPending(IntPtr display);

    /// <summary>
    /// Blocks while the queue is empty, so check XPending first.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XNextEvent(IntPtr display, XEvent* xevent);

    /// <summary>
    /// Non-zero means the payload was claimed and must be released with XFreeEventData.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XGetEventData(IntPtr display, XEvent* cookie);

    [LibraryImport(Xlib)]
    public static partial void XFreeEventData(IntPtr display, XEvent* cookie);

    [LibraryImport(Xlib)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(IntPtr display, nuint window, XiEventMask* masks, int count);
}
