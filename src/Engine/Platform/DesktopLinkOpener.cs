using System.Diagnostics;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// Runs the desktop's opener with the link as its one argument, never through a shell, so nothing in the link can
/// become a command; and only for a secure web page or a mail address, so a link can start nothing else.
/// </summary>
public sealed class DesktopLinkOpener(ILog log, string opener = "xdg-open") : ILinkOpener
{
    private static readonly string[] AllowedSchemes = ["https", "mailto"];

    public static bool IsAllowed(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && Array.IndexOf(AllowedSchemes, uri.Scheme) >= 0
        && !link.AsSpan().ContainsAny('\n', '\r', '\0');

    public bool Open(string link)
    {
        if (!IsAllowed(link))
        {
            log.Error($"link refused: \"{link}\"");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(link);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"cannot open link: {error.Message}");
            return false;
        }
    }
}
