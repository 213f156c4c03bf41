/*
 * Pins down the saved progress by its raw keys: what the first launch writes, what a later launch
 * leaves alone, what a full delete restores and which tower slot texts can be decoded. StartGame
 * adds an InitGame object to a runtime, and the values are written as that root is added, so no
 * frame has to run. Passing the same runtime in again acts as a second launch on the same store.
 * The Expected table is shared by the first-launch and delete tests, so a new default key has to
 * be added there.
 */
using Engine;
using Engine.Prefs;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SavedProgressTests
{
    /// <summary>
    /// Keys are spelled out as stored, "Lauched" included, since a changed spelling would lose
    /// existing progress. "OpenLastDay" is left out because its value depends on the clock.
    /// </summary>
    private static readonly (string Key, object Value)[] Expected =
    [
        ("Lauched", 1), ("CurrentLevel", 1), ("YourCoins", 200), ("NumberTower", 2),
        ("TowerCharacter0", "0/1"), ("TowerCharacter1", "0/2"), ("TowerCharacter2", "0/0"),
        ("TowerCharacter3", "0/0"), ("TowerCharacter4", "0/0"), ("TowerCharacter5", "0/0"),
        ("TowerHealth0", 150), ("TowerHealth1", 300), ("TowerHealth2", 450), ("TowerHealth3", 600), ("TowerHealth4", 750),
        ("GunLevel0", 1), ("GunLevel1", 1), ("GunLevel2", 1), ("GunLevel3", 1), ("GunLevel4", 1), ("GunLevel5", 1), ("GunLevel6", 1),
        ("Hero", 0),
        ("PaysCharacter0", 0), ("PaysCharacter1", 100), ("PaysCharacter2", 0), ("PaysCharacter3", 8000), ("PaysCharacter4", 5000), ("PaysCharacter5", 9000),
        ("Sound", 1), ("YourStar", 0), ("FirstGame", 0), ("ShowRate", 0), ("Gift", 1),
        ("NotificationCharacter", 0),
        ("AdsClicked0", 0), ("AdsClicked1", 0), ("AdsClicked2", 0), ("AdsClicked3", 0), ("AdsClicked4", 0), ("AdsClicked5", 0),
        ("GetCoinClickedAds0", 0), ("GetCoinClickedAds1", 0), ("GetCoinClickedAds2", 0), ("GetCoinClickedAds3", 0), ("GetCoinClickedAds4", 0), ("GetCoinClickedAds5", 0),
        ("LoginFacebook", 0), ("AccessToken", ""),
    ];

    private static Runtime StartGame(Runtime? runtime = null)
    {
        // A second launch needs this too: without it, static references from the first launch
        // would still be set.
        GameSingletons.Reset();
        runtime ??= Runtime.CreateHeadless(3);
        runtime.RethrowFaults = true;
        var root = new SceneObject(runtime, "Init");
        root.AddComponent<InitGame>();
        runtime.AddRoot(root);
        return runtime;
    }

    private static PreferenceEntries Entries(Runtime runtime) => ((MemoryPreferences)runtime.Prefs).Entries;

    [Fact]
    public void FirstLaunchWritesExactlyTheDefaultsAndSavesOnce()
    {
        var runtime = StartGame();
        var entries = Entries(runtime);

        foreach (var (key, value) in Expected)
        {
            if (value is int number)
            {
                // A missing key also reads as 0, so comparing the numbers alone would let an
                // unwritten default of 0 pass.
                Assert.True(entries.Ints.ContainsKey(key), key);
                Assert.Equal(number, runtime.Prefs.GetInt(key));
            }
            else
            {
                Assert.True(entries.Strings.ContainsKey(key), key);
                Assert.Equal((string)value, runtime.Prefs.GetString(key));
            }
        }

        Assert.True(Engine.Time.DateTimeText.TryParse(runtime.Prefs.GetString("OpenLastDay"), out var moment));
        // No frame has run since the launch, so the runtime's clock still shows the moment that
        // was stored.
        Assert.Equal(runtime.LocalTime.Now, moment);
        // The exact count catches an extra key, which the loop over the expected ones cannot see.
        Assert.Equal(Expected.Length + 1, entries.Count); // and "OpenLastDay"
        Assert.Equal(1, ((MemoryPreferences)runtime.Prefs).SaveCount);
    }

    [Theory]
    [InlineData("Rated")]
    [InlineData("AdsClicked")]
    public void KeysNobodyWritesAtFirstLaunchReadZero(string key)
    {
        var runtime = StartGame();

        Assert.False(runtime.Prefs.HasKey(key));
        Assert.Equal(0, runtime.Prefs.GetInt(key));
    }

    [Fact]
    public void ALaterStartLeavesProgressAlone()
    {
        var runtime = StartGame();
        runtime.Prefs.SetInt("YourCoins", 35);
        runtime.Prefs.SetString("TowerCharacter2", "3/7");

        // Same store, new InitGame object: the launch must see that progress exists and not write
        // the defaults again.
        StartGame(runtime);

        Assert.Equal(35, runtime.Prefs.GetInt("YourCoins"));
        Assert.Equal("3/7", runtime.Prefs.GetString("TowerCharacter2"));
    }

    [Fact]
    public void DeleteAllLeavesExactlyTheFirstLaunchValues()
    {
        var runtime = StartGame();
        // Covers three cases: a default that was changed, a known key that the first launch does
        // not write, and a key unknown to the game. Only the first may still exist afterwards,
        // with its value back at 200.
        runtime.Prefs.SetInt("YourCoins", 9);
        runtime.Prefs.SetInt("Rated", 1);
        runtime.Prefs.SetString("Stray", "x");

        InitGame.DeleteAll(runtime);

        Assert.Equal(Expected.Length + 1, Entries(runtime).Count);
        Assert.Equal(200, runtime.Prefs.GetInt("YourCoins"));
        Assert.False(runtime.Prefs.HasKey("Rated"));
        Assert.False(runtime.Prefs.HasKey("Stray"));
    }

    /// <summary>
    /// Empty pieces are skipped, so "/2//5/" reads as 2 and 5, and a third number is ignored.
    /// Levels run from 0 to 4 and guns from 0 to 7, so "5/1" and "0/8" are refused.
    /// </summary>
    [Theory]
    [InlineData("0/1", true, 0, 1)]
    [InlineData("4/7", true, 4, 7)]
    [InlineData("/2//5/", true, 2, 5)]
    [InlineData("1/3/9", true, 1, 3)]
    [InlineData("", false, 0, 0)]
    [InlineData("3", false, 0, 0)]
    [InlineData("a/b", false, 0, 0)]
    [InlineData("5/1", false, 0, 0)]
    [InlineData("0/8", false, 0, 0)]
    [InlineData("-1/2", false, 0, 0)]
    public void TowerSlotTextsDecodeOnlyWhenValid(string text, bool valid, int level, int gun)
    {
        Assert.Equal(valid, TowerSlotCode.TryDecode(text, out int readLevel, out int readGun));
        // The two numbers mean something only after a successful read, so they are not compared
        // for refused texts.
        if (valid)
        {
            Assert.Equal((level, gun), (readLevel, readGun));
        }
    }
}
