using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Scenes;
using Game.Towers;

namespace Game.Content.Templates;

/// <summary>
/// Tower objects: a body that stacks, children 0 to 7 the gun slots by gun kind (0 is the bare mount),
/// each gun inside its slot, and child 8 the selection or target marker.
/// </summary>
public static class TowerTemplates
{
    public const float Width = 2.0f;
    public const float Height = 1.6f;
    public const int MarkerChild = 8;

    /// <summary>Where a gun's mount sits on the tower, on the side that faces the enemy.</summary>
    private static readonly Vector3 Mount = new(0.45f, 0.3f, 0f);

    public static Template Player(GameContent content) => new("TowerPlayer", runtime =>
    {
        var tower = Build(runtime, content, "TowerPlayer", facing: 1f);
        tower.AddComponent<TowerPlayerController>();
        return tower;
    });

    public static Template Enemy(GameContent content) => new("TowerEnemy", runtime =>
    {
        var tower = Build(runtime, content, "TowerEnemy", facing: -1f);
        tower.AddComponent<TowerEnemyController>();
        return tower;
    });

    private static SceneObject Build(Engine.Runtime runtime, GameContent content, string name, float facing)
    {
        var tower = new SceneObject(runtime, name);
        tower.AddComponent(new SpriteRenderer { Sprite = content.Art.TowerSprites(Art.TowerStage.Whole)[0], SortingOrder = Layout.TowerOrder, FlipX = facing < 0f });
        tower.AddComponent(new Rigidbody2D { Mass = 4f, FreezeRotation = true, LinearDamping = 0.2f });
        tower.AddComponent(new BoxCollider2D { Size = new Vector2(Width - 0.1f, Height - 0.02f), Friction = 0.9f });
        tower.AddComponent(new ClipPlayer());

        for (int kind = 0; kind <= 7; kind++)
        {
            var slot = SceneParts.Child(tower, "Slot" + kind);
            slot.LocalPosition = Mount with { X = Mount.X * facing };
            slot.LocalScale = new Vector3(facing, 1f, 1f);
            var gun = SceneParts.Child(slot, kind == 0 ? "Mount" : "Gun" + kind);
            gun.AddComponent(new SpriteRenderer { Sprite = kind == 0 ? content.Art.GunMount : content.Art.Gun(kind), SortingOrder = Layout.GunOrder });
            slot.SetActive(false);
        }

        var marker = SceneParts.Child(tower, "Marker");
        marker.AddComponent(new SpriteRenderer { Sprite = content.Art.TowerMarkers()[0], SortingOrder = Layout.MarkerOrder });
        marker.SetActive(false);
        return tower;
    }
}
