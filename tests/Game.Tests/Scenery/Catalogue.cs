/*
 * Maps short text keys to the sprites of SceneryArt, so that theories can run over the whole set
 * by name. Entries holds each key with its expected size, Keys and Sizes turn that table into test
 * data, and Get resolves a key to its sprite. A new sprite needs a row in Entries and, unless an
 * existing arm of Get already covers its key, a new arm there.
 */
using Engine.Rendering;
using Game.Content.Scenery;
using Game.Core;

namespace Game.Tests.Scenery;

/// <summary>Every sprite the scenery art offers, by a short key, with the size in pixels it must have.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Text after the first dash is often parsed as an enum member, so its spelling and case must
    /// match: "icon-SoundOn" works, "icon-soundon" would throw.
    /// </summary>
    public static readonly (string Key, int Width, int Height)[] Entries =
    [
        ("background0", 1440, 640), ("background1", 1440, 640), ("background2", 1440, 640), ("title", 900, 300),
        ("panel", 256, 256), ("button-Green", 256, 96), ("button-Blue", 256, 96), ("button-Red", 256, 96), ("button-Yellow", 256, 96),
        ("icon-Pause", 128, 128), ("icon-Play", 128, 128), ("icon-Home", 128, 128), ("icon-Restart", 128, 128), ("icon-Shop", 128, 128),
        ("icon-Next", 128, 128), ("icon-Close", 128, 128), ("icon-SoundOn", 128, 128), ("icon-SoundOff", 128, 128),
        ("icon-Settings", 128, 128), ("icon-Help", 128, 128), ("icon-Video", 128, 128), ("icon-Back", 128, 128), ("icon-Mail", 128, 128),
        ("icon-MoreGames", 128, 128), ("icon-SignIn", 128, 128), ("icon-Leaderboard", 128, 128), ("icon-Friends", 128, 128), ("health-frame", 512, 64), ("health-player", 496, 48),
        ("health-enemy", 496, 48), ("star-bar", 496, 48), ("page-dot-lit", 34, 34), ("page-dot", 24, 24), ("gauge-frame", 160, 160), ("gauge-fill", 160, 160), ("coin", 96, 96),
        ("star-filled", 96, 96), ("star-empty", 96, 96), ("hand", 128, 128), ("spinner", 128, 128),
        ("item-HEALING", 128, 128), ("item-SHIELD", 128, 128), ("item-ICE", 128, 128), ("item-POISON", 128, 128),
        ("item-THUNDERSTORM", 128, 128), ("item-TORNADO", 128, 128), ("item-RAINOFFIRE", 128, 128),
        ("item-highlight", 168, 168), ("power-ready", 200, 200), ("sunshine", 512, 512), ("gift", 96, 96),
        ("poster-0", 640, 360), ("poster-1", 640, 360),
        ("giftbox-Closed-0", 192, 192), ("giftbox-Open-0", 192, 192), ("giftbox-Lid-0", 192, 192),
        ("giftbox-Closed-1", 192, 192), ("giftbox-Open-1", 192, 192), ("giftbox-Lid-1", 192, 192),
        ("giftbox-Closed-2", 192, 192), ("giftbox-Open-2", 192, 192), ("giftbox-Lid-2", 192, 192),
        ("gift-flare", 256, 256), ("sparkle", 48, 48),
    ];

    /// <summary>
    /// Yields keys rather than sprites, so listing the cases draws no art; a test passes its key to
    /// Get.
    /// </summary>
    public static IEnumerable<object[]> Keys()
    {
        foreach (var entry in Entries)
        {
            yield return [entry.Key];
        }
    }

    /// <summary>
    /// The argument order is key, width, height, and a theory using this data must declare its
    /// parameters to match.
    /// </summary>
    public static IEnumerable<object[]> Sizes()
    {
        foreach (var entry in Entries)
        {
            yield return [entry.Key, entry.Width, entry.Height];
        }
    }

    public static Sprite Get(SceneryArt art, string key)
    {
        // Splits at the first dash only, so later dashes stay in the argument: "page-dot-lit"
        // becomes "page" and "dot-lit", while "page-dot" gives "dot" and so the unlit dot.
        int dash = key.IndexOf('-');
        string kind = dash < 0 ? key : key[..dash];
        // A key without a dash gets an empty argument, which is how "gift" reaches the plain gift
        // and "gift-flare" the flare.
        string arg = dash < 0 ? "" : key[(dash + 1)..];
        // Several arms test for one argument and let the rest fall to the other sprite, so a
        // misspelt "gauge-fram" would return the fill instead of failing. Only an unknown kind
        // reaches the exception. For "giftbox-Lid-2" the last character is the box index, 2, and
        // the text before the remaining dash is the part, Lid; the index can therefore have one
        // digit only.
        return kind switch
        {
            "background0" => art.Background(0),
            "background1" => art.Background(1),
            "background2" => art.Background(2),
            "title" => art.Title,
            "panel" => art.Panel,
            "button" => art.Button(Enum.Parse<ButtonColor>(arg)),
            "icon" => art.IconButton(Enum.Parse<Icon>(arg)),
            "health" => arg == "frame" ? art.HealthBarFrame : art.HealthBarFill(arg == "player"),
            "gauge" => arg == "frame" ? art.GaugeFrame : art.GaugeFill,
            "coin" => art.Coin,
            "star" => arg == "bar" ? art.StarBarFill : art.Star(arg == "filled"),
            "page" => art.PageDot(arg == "dot-lit"),
            "hand" => art.Hand,
            "spinner" => art.LoadingSpinner,
            "item" => arg == "highlight" ? art.ItemHighlight : art.ItemIcon(Enum.Parse<TypeItem>(arg)),
            "power" => art.PowerReady,
            "sunshine" => art.SunShine,
            "gift" => arg == "flare" ? art.GiftFlare : art.Gift,
            "giftbox" => art.GiftBox(int.Parse(arg[^1..], System.Globalization.CultureInfo.InvariantCulture), Enum.Parse<GiftPart>(arg[..arg.IndexOf('-')])),
            "sparkle" => art.Sparkle,
            "poster" => art.AdPoster(int.Parse(arg, System.Globalization.CultureInfo.InvariantCulture)),
            _ => throw new ArgumentException($"unknown sprite key {key}", nameof(key)),
        };
    }
}
