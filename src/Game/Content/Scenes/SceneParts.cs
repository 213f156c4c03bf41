using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Content.Scenes;

/// <summary>Pieces every scene builder uses.</summary>
public static class SceneParts
{
    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.Runtime, name);
        child.SetParent(parent, keepWorld: false);
        return child;
    }

    public static SceneObject Camera(Runtime runtime, float orthographicSize = Layout.CameraSize)
    {
        var camera = new SceneObject(runtime, "Main Camera") { Tag = "MainCamera" };
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = orthographicSize, Background = Color.FromHex(0x101820) });
        return camera;
    }

    /// <summary>One of the three backgrounds, centred, behind everything.</summary>
    public static SceneObject Background(Runtime runtime, GameContent content, int index)
    {
        var background = new SceneObject(runtime, "Background" + index);
        background.AddComponent(new SpriteRenderer { Sprite = content.Art.Background(index), SortingOrder = Layout.BackgroundOrder });
        return background;
    }

    /// <summary>The three backgrounds under one parent, only child <paramref name="shown"/> active.</summary>
    public static SceneObject Backgrounds(Runtime runtime, GameContent content, int shown)
    {
        var parent = new SceneObject(runtime, "BackGrounds");
        for (int i = 0; i < 3; i++)
        {
            var background = Background(runtime, content, i);
            background.SetParent(parent, keepWorld: false);
            background.SetActive(i == shown);
        }

        return parent;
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
