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

    /// <summary>A loading spinner's turn.</summary>
    public const string Spin = "Spin";
}
