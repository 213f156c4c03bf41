using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Screens;

namespace Game.Content.Scenes;

/// <summary>The menu scene: a background, the game's title and the player's column standing on the ground.</summary>
public static class BeginScene
{
    public const string Name = "Begin";

    public static void Build(Runtime runtime, GameContent content)
    {
        int shown = Component.Living(LoadData.THIS) ? LoadData.THIS!.randomBackGround : 0;
        runtime.AddRoot(SceneParts.Camera(runtime));
        runtime.AddRoot(SceneParts.Backgrounds(runtime, content, shown));
        runtime.AddRoot(Ground(runtime));

        var title = new SceneObject(runtime, "Title");
        title.LocalPosition = new Vector3(3.5f, 3.2f, 0f);
        title.AddComponent(new SpriteRenderer { Sprite = content.Art.Title, SortingOrder = Layout.TitleOrder });
        runtime.AddRoot(title);

        var showcase = new SceneObject(runtime, "TowerShowcase");
        showcase.AddComponent<MenuTowerShowcase>();
        runtime.AddRoot(showcase);
    }

    /// <summary>The ground the columns stand on: solid, tagged as the place a falling hero lands.</summary>
    public static SceneObject Ground(Runtime runtime)
    {
        var ground = new SceneObject(runtime, "Ground") { Tag = "Finish" };
        ground.LocalPosition = new Vector3(0f, Layout.GroundTop - 1f, 0f);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(60f, 2f), Friction = 0.8f, ReceivesPointer = false });
        return ground;
    }
}
