using System.Numerics;
using Engine.Scenes;

namespace Game.Bot;

/// <summary>
/// The bot in the menu scene: the screen on top decides the tap. From the main menu to the play menu and its play
/// button; through the tutorial by its next button; back from the shop; the pop-up closed. Nothing while a battle loads.
/// </summary>
public sealed partial class BattleBot
{
    /// <summary>The screens, topmost first, with the button the bot presses on each.</summary>
    private static readonly (string Screen, string Button)[] MenuWays =
    [
        ("PopUp", "ButtonOk"),
        ("CanvasCredit", "ButtonBack"),
        ("CanvasSetting", "ButtonBack"),
        ("CanvasHelp", "ButtonNext"),
        ("CanvasShop", "ButtonBack"),
        ("CanvasChoosePlay", "ButtonStart"),
        ("CanvasMainPlay", "ButtonPlay"),
    ];

    private Vector2? Menu()
    {
        if (runtime.World.Find("Snipper") is { ActiveInHierarchy: true } || runtime.World.Find("CanvasMenu") is not { } canvas)
        {
            return null;
        }

        foreach (var (screen, button) in MenuWays)
        {
            if (canvas.FindChild(screen) is { ActiveInHierarchy: true } shown)
            {
                return Descendant(shown, button) is { } way && Usable(way) ? Centre(way) : null;
            }
        }

        return null;
    }

    private static SceneObject? Descendant(SceneObject root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }

            if (Descendant(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
