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
        "raylib, by Ramon Santamaria and contributors: zlib/libpng licence",
        "Raylib-cs, by its contributors: zlib licence",
        "Aether.Physics2D, by Kastellanos Nikolaos:",
        "Microsoft Public Licence (MS-PL)",
        "",
        "Thank you for playing!",
    ];

    private static readonly Vector2 BoxSize = new(860f, 560f);

    public static CreditController Build(SceneObject parent, GameContent content)
    {
        var art = content.Art.Scenery;
        var panel = MenuParts.Cover(parent, "CanvasCredit");
        var credits = panel.AddComponent<CreditController>();
        MenuClips.Entrance(panel);

        var box = MenuParts.Box(panel, art, "Credits", BoxSize);
        float y = 150f;
        for (int i = 0; i < Lines.Count; i++)
        {
            bool heading = i == 0 || Lines[i] == "Built with";
            var line = MenuParts.Line(box, "Line" + i, Lines[i], heading ? 36f : 27f, new Vector2(BoxSize.X - 80f, 38f), new Vector2(0f, y));
            if (heading)
            {
                line.Color = Engine.Rendering.Color.FromHex(0x8A4A12);
            }

            y -= Lines[i].Length == 0 ? 16f : 38f;
        }

        MenuParts.CloseButton(box, art, BoxSize, credits.ClosePanel);
        panel.SetActive(false);
        return credits;
    }
}
