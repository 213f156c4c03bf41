using System.Numerics;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Scenes;

namespace Game.Content.Templates;

/// <summary>
/// Projectiles by gun kind. Straight kinds are trigger bodies without gravity; the rocket has its flame as child 0
/// and its smoke trail as child 1; beams keep their hit zone as child 0.
/// </summary>
public static class ProjectileTemplates
{
    public static Template Bullet(GameContent content, int kind) => new("Bullet" + kind, runtime => kind switch
    {
        4 => Rocket(runtime, content),
        5 or 6 => Beam(runtime, content, kind),
        _ => Straight(runtime, content, kind),
    });

    public static Template Wreck(GameContent content, int kind) => new("Wreck" + kind, runtime =>
    {
        var wreck = new SceneObject(runtime, "Wreck" + kind);
        wreck.AddComponent(new SpriteRenderer { Sprite = content.Art.GunWreck(kind), SortingOrder = Layout.GunOrder });
        wreck.AddComponent(new Rigidbody2D { Mass = 0.5f, AngularDamping = 0.5f });
        wreck.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.3f), ReceivesPointer = false });
        return wreck;
    });

    public static Template Fireball(GameContent content) => new("Fireball", runtime =>
    {
        var ball = Projectile(runtime, "Fireball", content.Art.Effect(Art.EffectKind.Fireball), 0.3f);
        var trail = SceneParts.Child(ball, "Trail");
        trail.AddComponent(Trail(content.Art.Spark, Color.FromHex(0xFFB347), Color.FromHex(0xFF3300, 0)));
        return ball;
    });

    private static SceneObject Straight(Engine.Runtime runtime, GameContent content, int kind) =>
        Projectile(runtime, "Bullet" + kind, content.Art.Projectile(kind), kind == 2 ? 0.22f : 0.14f);

    private static SceneObject Rocket(Engine.Runtime runtime, GameContent content)
    {
        var rocket = Projectile(runtime, "Rocket", content.Art.Projectile(4), 0.16f);
        var flame = SceneParts.Child(rocket, "Flame");
        flame.LocalPosition = new Vector3(-0.35f, 0f, 0f);
        flame.AddComponent(new SpriteRenderer { Sprite = content.Art.Spark, Color = Color.FromHex(0xFFB347), SortingOrder = Layout.ProjectileOrder - 1 });
        var smoke = SceneParts.Child(rocket, "Smoke");
        smoke.LocalPosition = new Vector3(-1f, 0f, 0f);
        smoke.AddComponent(Trail(content.Art.Spark, Color.FromHex(0xDDDDDD, 200), Color.FromHex(0x777777, 0)));
        return rocket;
    }

    private static SceneObject Beam(Engine.Runtime runtime, GameContent content, int kind)
    {
        var beam = new SceneObject(runtime, "Beam" + kind);
        beam.AddComponent(new SpriteRenderer { Sprite = content.Art.Projectile(kind), SortingOrder = Layout.ProjectileOrder });
        var zone = SceneParts.Child(beam, "HitZone");
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 0.3f), IsTrigger = true, ReceivesPointer = false });
        return beam;
    }

    private static SceneObject Projectile(Engine.Runtime runtime, string name, Sprite sprite, float radius)
    {
        var shot = new SceneObject(runtime, name);
        shot.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = Layout.ProjectileOrder });
        shot.AddComponent(new Rigidbody2D { GravityScale = 0f, IsBullet = true, FreezeRotation = true });
        shot.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true, ReceivesPointer = false });
        return shot;
    }

    private static ParticleSystem Trail(Sprite sprite, Color start, Color end) => new()
    {
        Sprite = sprite,
        Looping = true,
        RateOverTime = 40f,
        MaxParticles = 60,
        StartLifetime = new FloatRange(0.3f, 0.6f),
        StartSpeed = new FloatRange(0.1f, 0.4f),
        StartSize = new FloatRange(0.15f, 0.3f),
        EndSizeFactor = 2f,
        StartColor = start,
        EndColor = end,
        SortingOrder = Layout.ProjectileOrder - 2,
    };
}
