/*
 * Builds the hidden pop-up and returns its PopUpController, which gets the message label and the
 * texts it can show. A message's place in Messages is its number, so adding one anywhere but at
 * the end renumbers those after it. The OK button calls the controller's SetActiveFalse.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Content.Animations;
using Game.Content.Scenery;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>The information pop-up: a small box with the message and its OK button, over everything else.</summary>
public static class PopUpPanel
{
    /// <summary>The messages by index.</summary>
    public static IReadOnlyList<string> Messages { get; } =
    [
        "Tap one of your towers first",
        "You already own all six towers",
        "Not enough coins",
        "That gun is no better than the one on this tower",
        "This tower is already gold",
        "This hero joins you at level 10",
        "Playing against friends is coming soon",
    ];

    public static PopUpController Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, "PopUp");
        // The spread copies the texts, so the controller holds its own collection and not the
        // shared list.
        var popUp = panel.AddComponent(new PopUpController { infomations = [.. Messages] });
        MenuClips.Entrance(panel);
        var box = UiParts.Panel(panel, art, "Panel", new Vector2(560f, 280f), Vector2.Zero).Object;
        popUp.info = MenuParts.Line(box, "Info", "", 34f, new Vector2(480f, 110f), new Vector2(0f, 40f));
        UiParts.TextButton(box, art, "ButtonOk", ButtonColor.Green, "OK", new Vector2(180f, 80f), new Vector2(0f, -78f), popUp.SetActiveFalse, 38f);
        panel.SetActive(false);
        return popUp;
    }
}
