using Engine.Scenes;
using Game.Gift;
using Game.Shop;

namespace Game.Screens;

/// <summary>
/// The back key in the menu scene goes back one screen, as that screen's own back button does: the pop-up, the
/// daily gift (before a present is tapped), the credits, the settings, the help, the hero selection, the coins for
/// videos, the shop, the play menu, the one on
/// top first. On the main menu it does nothing,
/// and nothing once a battle is loading.
/// </summary>
public sealed class MenuBackKey : Component
{
    public PopUpController? popUp;
    public CreditController? credits;
    public SettingPanelController? settings;
    public HelpPanelController? help;
    public NotificationTest? dailyGift;
    public CanvasChooseCharacter? heroes;
    public CanvasBuyMoreController? buyMore;
    public ShopController? shop;
    public CanvasChoosePlay? playMenu;
    public SceneObject? snipper;

    protected override void OnUpdate()
    {
        if (!Runtime.Keys.BackPressed || snipper is { ActiveInHierarchy: true })
        {
            return;
        }

        if (Showing(popUp))
        {
            popUp!.SetActiveFalse();
        }
        else if (dailyGift?.gift is { ActiveInHierarchy: true })
        {
            dailyGift.CloseGift();
        }
        else if (Showing(credits))
        {
            credits!.ClosePanel();
        }
        else if (Showing(settings))
        {
            settings!.BackMenu();
        }
        else if (Showing(help))
        {
            FXSounds();
            help!.Object.SetActive(false);
        }
        else if (Showing(heroes))
        {
            heroes!.BackClicked();
        }
        else if (Showing(buyMore))
        {
            buyMore!.BackClicked();
        }
        else if (Showing(shop))
        {
            shop!.BackClick();
        }
        else if (Showing(playMenu))
        {
            playMenu!.ClickedBack();
        }
    }

    private static void FXSounds() => Core.FXSounds.THIS?.Play(Core.FXSounds.THIS.buttonClick);

    private static bool Showing(Component? screen) => screen is { IsActiveAndEnabled: true };
}
