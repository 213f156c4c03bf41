using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Interface;
using Game.Content.Scenery;
using Game.Core;
using Game.Screens;

namespace Game.Content.Scenes;

/// <summary>The menu scene: a background, the game's title and the player's column standing on the ground.</summary>
public static class BeginScene
{
    public const string Name = Contracts.SceneNames.Begin;

    public static void Build(Runtime runtime, GameContent content)
    {
        int shown = Component.Living(LoadData.THIS) ? LoadData.THIS!.randomBackGround : 0;
        runtime.AddRoot(SceneParts.Camera(runtime));
        runtime.AddRoot(SceneParts.Backgrounds(runtime, content, shown));
        runtime.AddRoot(SceneParts.Ground(runtime));

        var title = new SceneObject(runtime, "Title");
        title.LocalPosition = new Vector3(3.5f, 3.2f, 0f);
        title.AddComponent(new SpriteRenderer { Sprite = content.Art.Title, SortingOrder = Layout.TitleOrder });
        runtime.AddRoot(title);

        var showcase = new SceneObject(runtime, "TowerShowcase");
        showcase.AddComponent<MenuTowerShowcase>();
        runtime.AddRoot(showcase);
        runtime.AddRoot(PlayButton(runtime, content));
    }

    /// <summary>The way into a battle from the menu.</summary>
    private static SceneObject PlayButton(Runtime runtime, GameContent content)
    {
        var canvas = UiParts.Canvas(runtime, "CanvasMenu", sortingOrder: 10);
        var play = canvas.AddComponent<MenuPlayButton>();
        UiParts.TextButton(canvas, content.Art.Scenery, "ButtonPlay", ButtonColor.Green, "PLAY", new Vector2(300f, 112f), new Vector2(230f, -150f), play.Play, 52f);
        return canvas;
    }
}
