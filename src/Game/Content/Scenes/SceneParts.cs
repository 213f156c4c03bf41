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
        var camera = new SceneObject(runtime, "Main Camera") { Tag = Contracts.ObjectTags.MainCamera };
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
        var ground = new SceneObject(runtime, "Ground") { Tag = Contracts.ObjectTags.Finish };
        ground.LocalPosition = new Vector3(0f, Layout.GroundTop - 1f, 0f);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(60f, 2f), Friction = 0.8f, ReceivesPointer = false, Category = Layout.GroundCategory });
        return ground;
    }

    /// <summary>
    /// Zones beyond both edges of the battle and below the ground, wider than any screen shows: a projectile that
    /// missed ends there, back in its pool.
    /// </summary>
    public static SceneObject EdgeZones(Runtime runtime)
    {
        var zones = new SceneObject(runtime, "BulletZones");
        Zone(zones, "Left", new Vector2(-EdgeX, 0f), new Vector2(4f, 80f));
        Zone(zones, "Right", new Vector2(EdgeX, 0f), new Vector2(4f, 80f));
        Zone(zones, "Below", new Vector2(0f, Layout.GroundTop - 8f), new Vector2(2f * EdgeX, 4f));
        Zone(zones, "Above", new Vector2(0f, 30f), new Vector2(2f * EdgeX, 4f));
        return zones;
    }

    /// <summary>Half the width between the zones: past the edge of the widest screen the camera allows.</summary>
    public const float EdgeX = 24f;

    private static void Zone(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var zone = Child(parent, name);
        zone.LocalPosition = new Vector3(at, 0f);
        zone.AddComponent(new BoxCollider2D
        {
            Size = size,
            IsTrigger = true,
            ReceivesPointer = false,
            Category = Layout.ZoneCategory,
            Mask = Layout.ProjectileCategory,
        });
        zone.AddComponent<Game.Projectiles.SetBulletActive>();
    }
}
