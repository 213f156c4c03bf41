/*
 * Builds the hidden credits panel from a fixed list of lines and returns its controller, whose
 * ClosePanel the close button calls. Lines are stacked downwards from y = 140, and the text of a
 * line decides its style and spacing.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Content.Animations;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>The credits: who made the game, and the libraries it is built on with their licences.</summary>
public static class CreditsPanel
{
    public static IReadOnlyList<string> Lines { get; } =
    [
        "Tower Duel",
        "Design, code, pictures, music and sound: the Tower Duel team",
        "",
        "Built with",
        "raylib, by Ramon Santamaria and contributors (zlib/libpng licence)",
        "Raylib-cs, by its contributors (zlib licence)",
        "Aether.Physics2D, by Kastellanos Nikolaos (Microsoft Public Licence)",
        "",
        "Thank you for playing!",
    ];

    private static readonly Vector2 BoxSize = new(1040f, 560f);

    public static CreditController Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, "CanvasCredit");
        var credits = panel.AddComponent<CreditController>();
        MenuClips.Entrance(panel);

        var box = MenuParts.Box(panel, art, "Credits", BoxSize);
        float y = 140f;
        for (int i = 0; i < Lines.Count; i++)
        {
            // Headings are known by position or exact text, so rewording "Built with" means
            // changing it here too.
            bool heading = i == 0 || Lines[i] == "Built with";
            var line = MenuParts.Line(box, "Line" + i, Lines[i], heading ? 36f : 26f, new Vector2(BoxSize.X - 100f, 40f), new Vector2(0f, y));
            if (heading)
            {
                line.Color = UiParts.Heading;
            }

            y -= Lines[i].Length == 0 ? 22f : heading ? 50f : 42f;
        }

        MenuParts.CloseButton(box, art, BoxSize, credits.ClosePanel);
        panel.SetActive(false);
        return credits;
    }
}
