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
    public const int MarkerChild = Contracts.ChildIndex.TowerMarker;
    public const string ChooseTarget = "ChooseTarget";

    /// <summary>Towers meet each other, the ground, heroes and projectiles; never the wrecks or the edge zones.</summary>
    public const int TowerMask = Layout.TowerCategory | Layout.GroundCategory | Layout.HeroCategory | Layout.ProjectileCategory;

    /// <summary>Where a gun's mount sits on the tower, on the side that faces the enemy.</summary>
    private static readonly Vector3 Mount = new(0.45f, 0.3f, 0f);

    public static Template Player(GameContent content) => new("TowerPlayer", runtime =>
    {
        var tower = Build(runtime, content, "TowerPlayer", player: true, out var guns);
        tower.AddComponent(new TowerPlayerController { ObjectGun = guns });
        return tower;
    });

    public static Template Enemy(GameContent content) => new("TowerEnemy", runtime =>
    {
        var tower = Build(runtime, content, "TowerEnemy", player: false, out _);
        tower.AddComponent<TowerEnemyController>();
        return tower;
    });

    /// <summary>
    /// The tower's body lights up and is itself again a tenth of a second later: quick enough that a column under
    /// steady fire still shows its own colours, and each hit can be told.
    /// </summary>
    public static AnimationClip Flicker()
    {
        const float Length = 0.1f;
        var flash = new FlashTrack().Key(0f, 0.7f).Key(Length, 0f);
        var colour = new ColorTrack().Key(0f, Color.White);
        return new AnimationClip(TowerController.FlickerTower, Length).Add(flash).Add(colour);
    }

    /// <summary>The marker pops up larger and settles, glowing, when the tower is chosen or made a target.</summary>
    public static AnimationClip MarkerPop(Color tint)
    {
        var scale = new ScaleTrack();
        scale.Key(0f, new Vector3(1.25f, 1.25f, 1f)).Key(0.15f, new Vector3(0.95f, 0.95f, 1f)).Key(0.3f, Vector3.One);
        var colour = new ColorTrack();
        colour.Key(0f, Color.White).Key(0.3f, tint);
        return new AnimationClip(ChooseTarget, 0.3f).Add(scale).Add(colour);
    }

    private static SceneObject Build(Engine.Runtime runtime, GameContent content, string name, bool player, out SceneObject?[] guns)
    {
        float facing = player ? 1f : -1f;
        var tower = new SceneObject(runtime, name);
        tower.AddComponent(new SpriteRenderer { Sprite = content.Art.TowerSprites(Art.TowerStage.Whole)[0], SortingOrder = Layout.TowerOrder, FlipX = !player });
        tower.AddComponent(new Rigidbody2D { Mass = 4f, FreezeRotation = true, LinearDamping = 0.2f });
        tower.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(Width - 0.1f, Height - 0.02f),
            Friction = 0.9f,
            Category = Layout.TowerCategory,
            Mask = TowerMask,
        });
        tower.AddComponent(new ClipPlayer().Add(Flicker()));

        guns = new SceneObject?[8];
        for (int kind = 0; kind <= 7; kind++)
        {
            var slot = SceneParts.Child(tower, "Slot" + kind);
            slot.LocalPosition = Mount with { X = Mount.X * facing };
            slot.LocalScale = new Vector3(facing, 1f, 1f);
            if (kind == 0)
            {
                var mount = SceneParts.Child(slot, "Mount");
                mount.AddComponent(new SpriteRenderer { Sprite = content.Art.GunMount, SortingOrder = Layout.GunOrder });
                guns[kind] = mount;
            }
            else
            {
                guns[kind] = GunTemplates.Build(slot, content, kind, player);
            }

            slot.SetActive(false);
        }

        var marker = SceneParts.Child(tower, "Marker");
        var tint = player ? Color.White : Color.FromHex(0xFFB4A0);
        marker.AddComponent(new SpriteRenderer { Sprite = content.Art.TowerMarkers()[0], Color = tint, SortingOrder = Layout.MarkerOrder });
        marker.AddComponent(new ClipPlayer { PlayOnActivate = ChooseTarget }.Add(MarkerPop(tint)));
        marker.SetActive(false);
        return tower;
    }
}
