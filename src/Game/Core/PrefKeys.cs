/*
 * Gives SavedProgress and ProgressRanges the same key text, so a value is brought into range under
 * the name it is later read by. Changing a string leaves progress already stored under the old one
 * unread.
 */
namespace Game.Core;

/// <summary>Names of the saved progress entries. Indexed families append the decimal index.</summary>
public static class PrefKeys
{
    public const string Lauched = "Lauched";
    public const string CurrentLevel = "CurrentLevel";
    public const string YourCoins = "YourCoins";
    public const string NumberTower = "NumberTower";
    public const string TowerCharacter = "TowerCharacter";
    public const string TowerHealth = "TowerHealth";
    public const string GunLevel = "GunLevel";
    public const string Hero = "Hero";
    public const string PaysCharacter = "PaysCharacter";
    public const string Sound = "Sound";
    public const string YourStar = "YourStar";
    public const string FirstGame = "FirstGame";
    public const string ShowRate = "ShowRate";
    public const string Rated = "Rated";
    public const string Gift = "Gift";
    /// <summary>
    /// Holds date text, not an integer, so ProgressRanges lists no range for it.
    /// </summary>
    public const string OpenLastDay = "OpenLastDay";
    public const string NotificationCharacter = "NotificationCharacter";
    public const string AdsClicked = "AdsClicked";
    public const string GetCoinClickedAds = "GetCoinClickedAds";
    public const string LoginFacebook = "LoginFacebook";
    public const string AccessToken = "AccessToken";

    /// <summary>
    /// Joins without a separator, so GunLevel with index 2 gives "GunLevel2"; the invariant culture
    /// keeps stored keys matching whatever the system's locale.
    /// </summary>
    public static string Indexed(string family, int index) =>
        family + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
