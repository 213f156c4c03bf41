using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Scenes;
using Game.Projectiles;
using Game.Towers;
using Game.Weapons;

namespace Game.Content.Templates;

/// <summary>
/// Projectiles by gun kind. Straight kinds are trigger bodies without gravity; the cannonball and the rocket fly
/// themselves; the rocket has its flame as child 0 and its smoke trail as child 1; a beam keeps its hit zone (at its
/// far end) as child 0 and its look as child 1, and its animation ends it.
/// </summary>
public static class ProjectileTemplates
{
    public const string BeamClip = "Beam";

    /// <summary>Projectiles meet only towers and the zones at the edges of the battle.</summary>
    public const int ProjectileMask = Layout.TowerCategory | Layout.ZoneCategory;

    public static Template Bullet(GameContent content, int kind) => new("Bullet" + kind, runtime => kind switch
    {
        2 => Cannonball(runtime, content),
        4 => Rocket(runtime, content),
        5 or 6 => Beam(runtime, content, kind),
        _ => Straight(runtime, content, kind),
    });

    public static Template Wreck(GameContent content, int kind) => new("Wreck" + kind, runtime =>
    {
        var wreck = new SceneObject(runtime, "Wreck" + kind);
        wreck.AddComponent(new SpriteRenderer { Sprite = content.Art.GunWreck(kind), SortingOrder = Layout.GunOrder });
        wreck.AddComponent(new Rigidbody2D { Mass = 0.5f, AngularDamping = 0.5f });
        wreck.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(0.9f, 0.3f),
            ReceivesPointer = false,
            Category = Layout.WreckCategory,
            Mask = Layout.GroundCategory,
        });
        wreck.AddComponent<DisableObject>();
        wreck.AddComponent(new ClipPlayer { PlayOnActivate = "WreckFade" }.Add(WreckFade()));
        return wreck;
    });

    public static Template Fireball(GameContent content) => new("Fireball", runtime =>
    {
        var ball = Projectile(runtime, "Fireball", content.Art.Effect(Art.EffectKind.Fireball), 0.3f);
        ball.AddComponent(Carried());
        ball.AddComponent<RainOfFirerBulletController>();
        var trail = SceneParts.Child(ball, "Trail");
        trail.AddComponent(Trail(content.Art.Spark, Color.FromHex(0xFFB347), Color.FromHex(0xFF3300, 0)));
        return ball;
    });

    /// <summary>A wreck lies a while where it fell, then fades and goes back to its pool.</summary>
    private static AnimationClip WreckFade()
    {
        const float Length = 2.6f;
        var colour = new ColorTrack();
        colour.Key(0f, Color.White).Key(1.9f, Color.White).Key(Length, Color.White.WithAlpha(0f));
        return new AnimationClip("WreckFade", Length).Add(colour).AddEvent(Length, o => o.GetComponent<DisableObject>()?.SetActiveFalse());
    }

    private static SceneObject Straight(Engine.Runtime runtime, GameContent content, int kind)
    {
        var shot = Projectile(runtime, "Bullet" + kind, content.Art.Projectile(kind), kind == 7 ? 0.2f : kind == 3 ? 0.22f : 0.14f);
        shot.AddComponent(new Rigidbody2D { GravityScale = 0f, IsBullet = true, FreezeRotation = true });
        if (kind == 7)
        {
            // The heavy bolt leaves a glowing wake, so its slow cadence is not lost between shots.
            SceneParts.Child(shot, "Trail").AddComponent(Wake(content.Art.Spark, Color.FromHex(0xC8FFB0, 230), Color.FromHex(0x3CC83A, 0)));
        }

        return shot;
    }

    private static SceneObject Cannonball(Engine.Runtime runtime, GameContent content)
    {
        var ball = Projectile(runtime, "Cannonball", content.Art.Projectile(2), 0.2f);
        ball.AddComponent(Carried());
        ball.AddComponent<BulletCanonController>();

        // A dark ball against dark hills is easy to lose: a thin wake of smoke marks its arc.
        SceneParts.Child(ball, "Trail").AddComponent(Trail(content.Art.Spark, Color.FromHex(0xE4E0D8, 170), Color.FromHex(0x8A8680, 0)));
        return ball;
    }

    private static SceneObject Rocket(Engine.Runtime runtime, GameContent content)
    {
        var rocket = Projectile(runtime, "Rocket", content.Art.Projectile(4), 0.16f);
        rocket.AddComponent(Carried());
        rocket.AddComponent<RocketBulletController>();
        var flame = SceneParts.Child(rocket, "Flame");
        flame.LocalPosition = new Vector3(-0.35f, 0f, 0f);
        flame.AddComponent(new SpriteRenderer { Sprite = content.Art.Spark, Color = Color.FromHex(0xFFB347), SortingOrder = Layout.ProjectileOrder - 1 });
        var smoke = SceneParts.Child(rocket, "Smoke");
        smoke.LocalPosition = new Vector3(-1f, 0f, 0f);
        smoke.AddComponent(Trail(content.Art.Spark, Color.FromHex(0xDDDDDD, 200), Color.FromHex(0x777777, 0)));
        smoke.AddComponent(new ControllerEffectSmoke { parent = rocket });
        return rocket;
    }

    private static SceneObject Beam(Engine.Runtime runtime, GameContent content, int kind)
    {
        const float Unit = LaserGunController.BeamUnit;
        var beam = new SceneObject(runtime, "Beam" + kind);
        beam.AddComponent<DisableLaserBullet>();

        // The zone sits where the beam ends, on a body of its own so the beam's stretch never reshapes it.
        var zone = SceneParts.Child(beam, "HitZone");
        zone.LocalPosition = new Vector3(Unit, 0f, 0f);
        zone.AddComponent<BeamHitZone>();
        zone.AddComponent(Carried());
        zone.AddComponent(new CircleCollider2D
        {
            Radius = 0.35f,
            IsTrigger = true,
            ReceivesPointer = false,
            Category = Layout.ProjectileCategory,
            Mask = Layout.TowerCategory,
        });

        var look = SceneParts.Child(beam, "Look");
        var art = content.Art.Projectile(kind);
        var strip = new Sprite(art.Name + "FromMuzzle", art.Width, art.Height, art.Pixels, art.PixelsPerUnit, new Vector2(0f, 0.5f));
        float stretch = Unit / strip.WorldSize.X;
        look.LocalScale = new Vector3(stretch, 1f, 1f);
        look.AddComponent(new SpriteRenderer { Sprite = strip, SortingOrder = Layout.ProjectileOrder });
        beam.AddComponent(new ClipPlayer { PlayOnActivate = BeamClip }.Add(kind == 5 ? LaserFlash(stretch) : Lightning(stretch)));

        // Every beam lights up where it ends, whether or not the tower it meets shows a hit of its own.
        var impact = SceneParts.Child(beam, "Impact");
        impact.LocalPosition = new Vector3(Unit, 0f, 0f);
        impact.AddComponent<Unstretched>();
        var light = SceneParts.Child(impact, "Light");
        var tint = kind == 5 ? Color.FromHex(0xB8F8FF) : Color.FromHex(0xE6D0FF);
        light.AddComponent(new SpriteRenderer { Sprite = content.Art.Effect(Art.EffectKind.ImpactFlash), Color = tint, SortingOrder = Layout.EffectOrder + 1 });
        light.AddComponent(new ClipPlayer { PlayOnActivate = EffectTemplates.FlashClip }.Add(EffectTemplates.Flash(0.9f, tint)));
        return beam;
    }

    /// <summary>The laser swells to full width, holds and thins out; its hit zone is switched on at both ends.</summary>
    private static AnimationClip LaserFlash(float stretch)
    {
        const float Length = 0.35f;
        var width = new ScaleTrack(1);
        const float Thick = 2.2f;
        width.Key(0f, new Vector3(stretch, 0.2f * Thick, 1f)).Key(0.05f, new Vector3(stretch, 1.3f * Thick, 1f))
            .Key(0.2f, new Vector3(stretch, Thick, 1f)).Key(Length, new Vector3(stretch, 0f, 1f));
        return BeamLife(new AnimationClip(BeamClip, Length).Add(width), Length);
    }

    /// <summary>The bolt jitters by flipping and thinning before it dies away.</summary>
    private static AnimationClip Lightning(float stretch)
    {
        const float Length = 0.3f;
        var jitter = new ScaleTrack(1);
        const float Thick = 1.5f;
        jitter.Key(0f, new Vector3(stretch, Thick, 1f)).Key(0.06f, new Vector3(stretch, -1.1f * Thick, 1f)).Key(0.12f, new Vector3(stretch, 0.8f * Thick, 1f))
            .Key(0.18f, new Vector3(stretch, -Thick, 1f)).Key(0.24f, new Vector3(stretch, 0.6f * Thick, 1f)).Key(Length, new Vector3(stretch, 0f, 1f));
        var glow = new ColorTrack(1);
        glow.Key(0f, Color.White).Key(0.2f, Color.White).Key(Length, Color.White.WithAlpha(0f));
        return BeamLife(new AnimationClip(BeamClip, Length).Add(jitter).Add(glow), Length);
    }

    // A tower that is struck switches the hit zone off so the beam strikes once; the clip's end gives it back for the
    // next shot. Switching it on at the start as well could let one beam strike twice.
    private static AnimationClip BeamLife(AnimationClip clip, float length) => clip
        .AddEvent(length, beam =>
        {
            beam.GetChild(0).SetActive(true);
            beam.GetComponent<DisableLaserBullet>()?.DisableBullet();
        });

    /// <summary>
    /// A body for a projectile its own code moves: a kinematic body is awake wherever it is put, so a tower at rest
    /// still notices it arrive, as it would not a collider without a body.
    /// </summary>
    private static Rigidbody2D Carried() => new() { BodyType = RigidbodyType2D.Kinematic, GravityScale = 0f };

    private static SceneObject Projectile(Engine.Runtime runtime, string name, Sprite sprite, float radius)
    {
        var shot = new SceneObject(runtime, name);
        shot.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = Layout.ProjectileOrder });
        shot.AddComponent(new CircleCollider2D
        {
            Radius = radius,
            IsTrigger = true,
            ReceivesPointer = false,
            Category = Layout.ProjectileCategory,
            Mask = ProjectileMask,
        });
        return shot;
    }

    /// <summary>A close, quick wake that stays on the bolt's line instead of drifting off it like smoke.</summary>
    private static ParticleSystem Wake(Sprite sprite, Color start, Color end) => new()
    {
        Sprite = sprite,
        Looping = true,
        RateOverTime = 90f,
        MaxParticles = 40,
        StartLifetime = new FloatRange(0.12f, 0.25f),
        StartSpeed = new FloatRange(0f, 0.08f),
        StartSize = new FloatRange(0.22f, 0.32f),
        EndSizeFactor = 0.3f,
        StartColor = start,
        EndColor = end,
        SortingOrder = Layout.ProjectileOrder - 2,
    };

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
