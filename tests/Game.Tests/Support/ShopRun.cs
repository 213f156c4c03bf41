using Engine;
using Engine.Prefs;
using Engine.Scenes;
using Game.Core;
using Game.Shop;

namespace Game.Tests.Support;

/// <summary>A later game opened on the shop through the play menu's button, its towers standing, driven by taps.</summary>
internal sealed class ShopRun
{
    /// <summary>Long enough for the shop's entrance and its towers' 0.7 s.</summary>
    public const float OpenSeconds = 1f;

    private ShopRun(MenuRun menu) => Menu = menu;

    public MenuRun Menu { get; }

    public Runtime Runtime => Menu.Runtime;

    public SavedProgress Progress => Menu.Progress;

    public ShopController Shop => Menu.Screen<ShopController>();

    public PopUpController PopUp => Menu.Screen<PopUpController>();

    public LoadData Data => LoadData.THIS!;

    /// <summary>The pop-up's message showing, or null while it is closed.</summary>
    public int? PopUpShown => Menu.Shows<PopUpController>() ? PopUp.m_index : null;

    /// <param name="prepare">Changes the saved progress before the game starts (more coins, slots, guns).</param>
    public static ShopRun Open(Action<SavedProgress>? prepare = null, IPreferences? prefs = null)
    {
        var menu = MenuRun.Later(r => prepare?.Invoke(new SavedProgress(r.Prefs)), prefs);
        menu.Tap("ButtonPlay");
        menu.Advance(0.3f);
        menu.Tap("ButtonShop");
        menu.Advance(OpenSeconds);
        return new ShopRun(menu);
    }

    public void Tap(string button) => Menu.Tap(button);

    public void Advance(float seconds) => Menu.Advance(seconds);

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; whether it did.</summary>
    public bool Until(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds && !done(); t += MenuRun.Frame)
        {
            Menu.Step();
        }

        return done();
    }

    public SceneObject Tower(int slot) => Data.towerPlayers[slot]!;

    /// <summary>A finger on one of the player's towers where it stands.</summary>
    public void TapTower(int slot) => Touch.Tap(Runtime, Tower(slot).Position);

    /// <summary>Taps the card of gun kind index <paramref name="gun"/> (gun type minus one).</summary>
    public void ChooseGun(int gun) => Tap("Gun" + gun);

    /// <summary>The pop-up's OK.</summary>
    public void ClosePopUp() => Tap("ButtonOk");
}
