/*
 * Builds the settings screen, hidden, over a dimmed cover that keeps presses from the menu behind
 * it, and returns its SettingPanelController. The controller is added to the panel first, since
 * the buttons and the exit clip all call its methods. The only object it is handed is the
 * struck-through speaker.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Contracts;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>
/// The settings over the main menu: the sound switch (a speaker, struck through while sound is off), the buttons
/// for help and credits, and back. It shrinks away with "SettingHide".
/// </summary>
public static class SettingsPanel
{
    private static readonly Vector2 BoxSize = new(560f, 440f);

    public static SettingPanelController Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, "CanvasSetting");
        var settings = panel.AddComponent<SettingPanelController>();
        var animator = MenuClips.Entrance(panel);
        // The callback looks for the controller on the object it receives, so the controller has
        // to stay on the animated panel itself.
        MenuClips.Exit(animator, PanelStates.SettingHide, o => o.GetComponent<SettingPanelController>()!.HidePanel());

        var box = MenuParts.Box(panel, art, "Settings", BoxSize);
        var sound = UiParts.IconButton(box, art, "ButtonSound", Icon.SoundOn, 120f, new Vector2(-120f, 40f), settings.ClickedChangeSounds);
        // A child of the sound button with the same size and centre, so switching it on covers the
        // plain speaker without swapping the button's own picture.
        settings.soundOff = UiParts.Image(sound.Object, "SoundOff", art.IconButton(Icon.SoundOff), new Vector2(120f, 120f), Vector2.Zero).Object;
        settings.soundOff.SetActive(false);
        MenuParts.Line(box, "SoundLabel", "Music and sound", 32f, new Vector2(260f, 44f), new Vector2(90f, 40f));

        UiParts.TextButton(box, art, "ButtonHelp", ButtonColor.Blue, "Help", new Vector2(220f, 88f), new Vector2(-124f, -120f), settings.ClickedHelp, 38f);
        UiParts.TextButton(box, art, "ButtonCredits", ButtonColor.Yellow, "Credits", new Vector2(220f, 88f), new Vector2(124f, -120f), settings.ShowCredit, 38f);
        MenuParts.CloseButton(box, art, BoxSize, settings.BackMenu);
        panel.SetActive(false);
        return settings;
    }
}
