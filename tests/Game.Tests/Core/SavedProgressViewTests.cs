/*
 * Checks that each property or indexed method of the typed view reads and writes one particular
 * raw key. A table of names, values and keys feeds one test, which writes through the view, looks
 * in the store beneath it and reads back through the view. Write and Read turn a name such as
 * "GunLevel 5" into the matching call, so a new row needs a case in both. Tower slots and the
 * sign-in flag have their own tests, as they do not fit the table of numbers.
 */
using Engine.Prefs;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>The typed view writes and reads the very keys the game stores, and saves only when asked.</summary>
public sealed class SavedProgressViewTests
{
    /// <summary>
    /// A number after the space is the index: "GunLevel 5" is stored under "GunLevel5". Values for
    /// yes-or-no properties must be 0 or 1, because Read gives nothing else back for them.
    /// </summary>
    public static TheoryData<string, int, string> Writes() => new()
    {
        { "Coins", 345, "YourCoins" },
        { "Stars", 12, "YourStar" },
        { "Level", 9, "CurrentLevel" },
        { "FirstGame", 2, "FirstGame" },
        { "NumberTower", 4, "NumberTower" },
        { "Hero", 3, "Hero" },
        { "ShowRate", 2, "ShowRate" },
        { "SoundOn", 0, "Sound" },
        { "Rated", 1, "Rated" },
        { "GiftWaiting", 1, "Gift" },
        { "HeroBadgeSeen", 1, "NotificationCharacter" },
        { "GunLevel 5", 3, "GunLevel5" },
        { "HeroPrice 4", 5000, "PaysCharacter4" },
        { "AdsWatched 2", 7, "AdsClicked2" },
        { "MilestoneCollected 1", 1, "GetCoinClickedAds1" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void EachValueLivesUnderItsStoredKey(string name, int value, string key)
    {
        var store = new MemoryPreferences();
        var progress = new SavedProgress(store);

        Write(progress, name, value);

        // Looks under the raw key first: reading back only through the view would pass even if
        // both directions used the same wrong key.
        Assert.Equal(value, store.GetInt(key));
        Assert.Equal(value, Read(progress, name));
        // Proves that something was written, and under one key only. The "SoundOn" row needs this,
        // as its 0 is also what a missing key reads as.
        Assert.Single(store.Entries.Ints);
        // Setting a value must not save by itself; the count moves to 1 only after the explicit
        // call.
        Assert.Equal(0, store.SaveCount);
        progress.Save();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void ATowerSlotIsStoredAsLevelSlashGun()
    {
        var store = new MemoryPreferences();
        var progress = new SavedProgress(store);

        // The arguments are slot, level, gun, so slot 3 gets the text "2/5". Three different
        // numbers make a swapped pair visible.
        progress.SetTowerSlot(3, 2, 5);

        Assert.Equal("2/5", store.GetString("TowerCharacter3"));
        Assert.True(progress.TryTowerSlot(3, out int level, out int gun));
        Assert.Equal((2, 5), (level, gun));
        store.SetString("TowerCharacter4", "junk");
        // Text that is not in the level and gun form is reported through the return value, not by
        // an exception.
        Assert.False(progress.TryTowerSlot(4, out _, out _));
    }

    [Fact]
    public void SignedInIsReadFromTheSignInFlag()
    {
        var store = new MemoryPreferences();

        // On an empty store the flag is missing, which must count as signed out.
        Assert.False(new SavedProgress(store).SignedIn);
        store.SetInt("LoginFacebook", 1);
        Assert.True(new SavedProgress(store).SignedIn);
    }

    private static void Write(SavedProgress p, string name, int value)
    {
        string[] parts = name.Split(' ');
        // Names without an index get 0, which their cases never use.
        int index = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        switch (parts[0])
        {
            case "Coins": p.Coins = value; break;
            case "Stars": p.Stars = value; break;
            case "Level": p.Level = value; break;
            case "FirstGame": p.FirstGame = value; break;
            case "NumberTower": p.NumberTower = value; break;
            case "Hero": p.Hero = value; break;
            case "ShowRate": p.ShowRate = value; break;
            case "SoundOn": p.SoundOn = value != 0; break;
            case "Rated": p.Rated = value != 0; break;
            case "GiftWaiting": p.GiftWaiting = value != 0; break;
            case "HeroBadgeSeen": p.HeroBadgeSeen = value != 0; break;
            case "GunLevel": p.SetGunLevel(index, value); break;
            case "HeroPrice": p.SetHeroPrice(index, value); break;
            case "AdsWatched": p.SetAdsWatched(index, value); break;
            // This setter takes no value, it can only mark a milestone as collected, so a table
            // row for it has to expect 1.
            case "MilestoneCollected": p.SetMilestoneCollected(index); break;
            // A misspelled row fails loudly here instead of writing nothing.
            default: throw new ArgumentException(name, nameof(name));
        }
    }

    /// <summary>
    /// Mirrors Write case by case and turns yes-or-no properties back into 1 or 0, so that one
    /// integer comparison serves all rows.
    /// </summary>
    private static int Read(SavedProgress p, string name)
    {
        string[] parts = name.Split(' ');
        int index = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        return parts[0] switch
        {
            "Coins" => p.Coins,
            "Stars" => p.Stars,
            "Level" => p.Level,
            "FirstGame" => p.FirstGame,
            "NumberTower" => p.NumberTower,
            "Hero" => p.Hero,
            "ShowRate" => p.ShowRate,
            "SoundOn" => p.SoundOn ? 1 : 0,
            "Rated" => p.Rated ? 1 : 0,
            "GiftWaiting" => p.GiftWaiting ? 1 : 0,
            "HeroBadgeSeen" => p.HeroBadgeSeen ? 1 : 0,
            "GunLevel" => p.GunLevel(index),
            "HeroPrice" => p.HeroPrice(index),
            "AdsWatched" => p.AdsWatched(index),
            "MilestoneCollected" => p.MilestoneCollected(index) ? 1 : 0,
            _ => throw new ArgumentException(name, nameof(name)),
        };
    }
}
