using Engine.Logging;
using Engine.Platform;

namespace TowerDuel;

/// <summary>
/// The install's own links, set by whoever packages the game in a file beside the executable: lines of
/// "key = value" for <c>store</c>, <c>support-mail</c> and <c>more-games</c>, "#" starting a comment. A missing
/// file leaves every link empty, so its button only clicks; a link the opener would refuse is reported and dropped.
/// </summary>
internal sealed record InstallSettings(string StoreLink = "", string SupportMail = "", string MoreGamesLink = "")
{
    public const string FileName = "tower-duel.install";

    public static InstallSettings Read(string folder, ILog log)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return new InstallSettings();
        }

        try
        {
            return Parse(File.ReadAllLines(path), log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{path} cannot be read: {error.Message}");
            return new InstallSettings();
        }
    }

    public static InstallSettings Parse(IEnumerable<string> lines, ILog log)
    {
        var settings = new InstallSettings();
        foreach (string raw in lines)
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            int equals = line.IndexOf('=');
            string key = equals < 0 ? line : line[..equals].Trim();
            string value = equals < 0 ? "" : line[(equals + 1)..].Trim();
            settings = key switch
            {
                "store" => settings with { StoreLink = Checked(key, value, value, log) },
                "support-mail" => settings with { SupportMail = Checked(key, value, MailLink(value), log) },
                "more-games" => settings with { MoreGamesLink = Checked(key, value, value, log) },
                _ => Unknown(settings, key, log),
            };
        }

        return settings;
    }

    /// <summary>A bare address becomes a mail link.</summary>
    public static string MailLink(string address) =>
        address.Length == 0 || address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? address : "mailto:" + address;

    private static string Checked(string key, string value, string link, ILog log)
    {
        if (value.Length == 0 || DesktopLinkOpener.IsAllowed(link))
        {
            return link;
        }

        log.Error($"{FileName}: {key} \"{value}\" is not a secure web page or mail address; its button will only click");
        return "";
    }

    private static InstallSettings Unknown(InstallSettings settings, string key, ILog log)
    {
        log.Error($"{FileName}: unknown setting \"{key}\"");
        return settings;
    }
}
