using System.Globalization;
using System.Net.Sockets;

namespace Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. Opening one without a reachable X display kills the process outright
/// (Raylib's desktop library speaks X11 only; Wayland desktops serve it through XWayland's DISPLAY), so the host
/// asks first and fails with a message instead.
/// </summary>
public static class DisplayProbe
{
    public const string Missing =
        "no display: DISPLAY is not set. Run inside a desktop session or a virtual display (Xvfb), or pass --headless";

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>DISPLAY is set; says nothing about whether it answers.</summary>
    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    public static bool HasDisplay(Func<string, string?> environment) => !string.IsNullOrWhiteSpace(environment("DISPLAY"));

    /// <summary>Null when a window can be opened on the display the environment names, else why not.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable);

    public static string? Problem(Func<string, string?> environment)
    {
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return Missing;
        }

        if (!TryParse(display, out string host, out int number))
        {
            return $"DISPLAY \"{display}\" is not a display name such as :0 or host:10.0";
        }

        return CanConnect(host, number) ? null : $"the display \"{display}\" does not answer; is its X server running? (or pass --headless)";
    }

    /// <summary>Splits "[host]:number[.screen]" into the host ("" for this machine) and the display number.</summary>
    public static bool TryParse(string display, out string host, out int number)
    {
        number = -1;
        int colon = display.LastIndexOf(':');
        host = colon > 0 ? display[..colon] : "";
        if (colon < 0)
        {
            return false;
        }

        var rest = display.AsSpan(colon + 1);
        int dot = rest.IndexOf('.');
        if (dot >= 0)
        {
            rest = rest[..dot];
        }

        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    private static bool CanConnect(string host, int number)
    {
        if (host.StartsWith('/'))
        {
            // A socket path given in full, as some launchers do.
            return File.Exists(host) || File.Exists(host + ":" + number.ToString(CultureInfo.InvariantCulture));
        }

        if (host is "" or "unix")
        {
            string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);

            // X servers listen on the socket file and, on Linux, on the same name in the abstract namespace.
            return TryUnix(path) || TryUnix("\0" + path);
        }

        return TryTcp(host, 6000 + number);
    }

    private static bool TryUnix(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception error) when (error is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }

    private static bool TryTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(ConnectTimeout) && client.Connected;
        }
        catch (Exception error) when (error is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }
}
