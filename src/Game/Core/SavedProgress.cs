using Engine.Prefs;
using Engine.Time;

namespace Game.Core;

/// <summary>
/// The saved progress by meaning rather than by key. Reads go to the store each time, so every screen sees the
/// latest value; writes change the store only, and the caller saves where the game saves (after a purchase, a
/// reward, a level won, the sound switch, the tutorial's steps), so a run of changes is written once.
/// </summary>
public readonly struct SavedProgress(IPreferences prefs)
{
    public int Coins
    {
        get => prefs.GetInt(PrefKeys.YourCoins);
        set => prefs.SetInt(PrefKeys.YourCoins, value);
    }

    /// <summary>Stars of all won battles; the play menu shows them as points.</summary>
    public int Stars
    {
        get => prefs.GetInt(PrefKeys.YourStar);
        set => prefs.SetInt(PrefKeys.YourStar, value);
    }

    /// <summary>The level of the next battle, from 1.</summary>
    public int Level
    {
        get => prefs.GetInt(PrefKeys.CurrentLevel);
        set => prefs.SetInt(PrefKeys.CurrentLevel, value);
    }

    /// <summary>0 before the tutorial, 1 once it started the first battle, 2 after that battle's end.</summary>
    public int FirstGame
    {
        get => prefs.GetInt(PrefKeys.FirstGame);
        set => prefs.SetInt(PrefKeys.FirstGame, value);
    }

    /// <summary>Music and effects together: on or off.</summary>
    public bool SoundOn
    {
        get => prefs.GetInt(PrefKeys.Sound) != 0;
        set => prefs.SetInt(PrefKeys.Sound, value ? 1 : 0);
    }

    public bool SignedIn => prefs.GetInt(PrefKeys.LoginFacebook) == 1;

    /// <summary>Tower slots owned, 2 to 6.</summary>
    public int NumberTower
    {
        get => prefs.GetInt(PrefKeys.NumberTower);
        set => prefs.SetInt(PrefKeys.NumberTower, value);
    }

    public int Hero
    {
        get => prefs.GetInt(PrefKeys.Hero);
        set => prefs.SetInt(PrefKeys.Hero, value);
    }

    public int ShowRate
    {
        get => prefs.GetInt(PrefKeys.ShowRate);
        set => prefs.SetInt(PrefKeys.ShowRate, value);
    }

    public bool Rated
    {
        get => prefs.GetInt(PrefKeys.Rated) != 0;
        set => prefs.SetInt(PrefKeys.Rated, value ? 1 : 0);
    }

    /// <summary>A daily gift is waiting.</summary>
    public bool GiftWaiting
    {
        get => prefs.GetInt(PrefKeys.Gift) == 1;
        set => prefs.SetInt(PrefKeys.Gift, value ? 1 : 0);
    }

    /// <summary>The saved text of the moment the last daily gift was taken (at the first launch: that launch).</summary>
    public string LastGiftText => prefs.GetString(PrefKeys.OpenLastDay);

    /// <summary>The moment the last daily gift was taken, or false when its saved text cannot be read.</summary>
    public bool TryLastGift(out DateTime moment) => DateTimeText.TryParse(LastGiftText, out moment);

    public void SetLastGift(DateTime moment) => prefs.SetString(PrefKeys.OpenLastDay, DateTimeText.Format(moment));

    public bool HeroBadgeSeen
    {
        get => prefs.GetInt(PrefKeys.NotificationCharacter) == 1;
        set => prefs.SetInt(PrefKeys.NotificationCharacter, value ? 1 : 0);
    }

    /// <summary>Upgrade level 1 to 3 of the gun kind at this index (gun kind minus one).</summary>
    public int GunLevel(int gunIndex) => prefs.GetInt(PrefKeys.Indexed(PrefKeys.GunLevel, gunIndex));

    public void SetGunLevel(int gunIndex, int level) => prefs.SetInt(PrefKeys.Indexed(PrefKeys.GunLevel, gunIndex), level);

    /// <summary>The slot's tower level and gun kind, or false when its saved text cannot be read.</summary>
    public bool TryTowerSlot(int slot, out int towerLevel, out int gunType) =>
        TowerSlotCode.TryDecode(prefs.GetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, slot)), out towerLevel, out gunType);

    public void SetTowerSlot(int slot, int towerLevel, int gunType) =>
        prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, slot), TowerSlotCode.Encode(towerLevel, gunType));

    public int TowerHealth(int towerLevel) => prefs.GetInt(PrefKeys.Indexed(PrefKeys.TowerHealth, towerLevel));

    /// <summary>A hero's price; 0 once owned.</summary>
    public int HeroPrice(int hero) => prefs.GetInt(PrefKeys.Indexed(PrefKeys.PaysCharacter, hero));

    public void SetHeroPrice(int hero, int price) => prefs.SetInt(PrefKeys.Indexed(PrefKeys.PaysCharacter, hero), price);

    /// <summary>Adverts watched towards the coin milestone.</summary>
    public int AdsWatched(int milestone) => prefs.GetInt(PrefKeys.Indexed(PrefKeys.AdsClicked, milestone));

    public void SetAdsWatched(int milestone, int count) => prefs.SetInt(PrefKeys.Indexed(PrefKeys.AdsClicked, milestone), count);

    public bool MilestoneCollected(int milestone) => prefs.GetInt(PrefKeys.Indexed(PrefKeys.GetCoinClickedAds, milestone)) == 1;

    public void SetMilestoneCollected(int milestone) => prefs.SetInt(PrefKeys.Indexed(PrefKeys.GetCoinClickedAds, milestone), 1);

    public void Save() => prefs.Save();
}
