namespace Game.Contracts;

/// <summary>
/// The animation states of the menu's panels. A panel's "In" state plays each time it is shown; the two hide states
/// end with an event that behaviours rely on to finish leaving.
/// </summary>
public static class PanelStates
{
    public const string In = "In";

    /// <summary>The play menu leaving; its end calls the play menu's hide handler.</summary>
    public const string CanvasChoosePlayHide = "CanvasChoosePlayHide";

    /// <summary>The settings panel leaving; its end calls the settings' hide handler.</summary>
    public const string SettingHide = "SettingHide";

    /// <summary>The battle's end screen coming and going.</summary>
    public const string EndGameIn = "EndGameIn";
    public const string EndGameOut = "EndGameOut";

    /// <summary>The shop leaving; its end calls the shop's hide handler.</summary>
    public const string ShopHide = "ShopHide";

    /// <summary>The hero selection leaving; its end hides the panel.</summary>
    public const string CanvasChooseCharacterOut = "CanvasChooseCharacterOut";

    /// <summary>The coins-for-adverts panel leaving; its end hides the panel.</summary>
    public const string CanvasBuyHide = "CanvasBuyHide";

    /// <summary>The shop's coins button calling for attention after the coins ran short.</summary>
    public const string BuyMoreAnim = "BuyMoreAnim";

    /// <summary>The flash where a tower or hero comes in or goes.</summary>
    public const string Appear = "Appear";

    /// <summary>A loading spinner's turn.</summary>
    public const string Spin = "Spin";
}
