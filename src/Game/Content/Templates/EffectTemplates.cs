using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Game.Projectiles;

namespace Game.Content.Templates;

/// <summary>Short effects: particle bursts that play when activated and switch themselves off when done.</summary>
public static class EffectTemplates
{
    public static ParticleSystem Burst(Sprite sprite, int count, float lifetime, (float Min, float Max) speed, (float Min, float Max) size,
        Color start, Color end, float gravity = 0f, float spread = 180f)
    {
        var system = new ParticleSystem
        {
            Sprite = sprite,
            Duration = lifetime,
            Looping = false,
            RateOverTime = 0f,
            MaxParticles = count,
            StartLifetime = new FloatRange(lifetime * 0.6f, lifetime),
            StartSpeed = new FloatRange(speed.Min, speed.Max),
            StartSize = new FloatRange(size.Min, size.Max),
            EndSizeFactor = 0.3f,
            StartColor = start,
            EndColor = end,
            GravityModifier = gravity,
            Shape = ParticleShape.Cone,
            ConeDirection = 90f,
            ConeSpread = spread,
            SortingOrder = Content.Layout.EffectOrder,
        };
        system.AddBurst(0f, count);
        return system;
    }

    public const string FlashClip = "Flash";

    /// <summary>A burst that goes back to its pool as soon as its last particle has died.</summary>
    public static Template Hit(string name, Sprite sprite, int count, float lifetime, Color start, Color end, float gravity = 0f) =>
        new(name, runtime => HitObject(runtime, name, sprite, count, lifetime, start, end, gravity));

    /// <summary>
    /// A burst of sparks over a flash of light that swells and fades in a fifth of a second, so the eye finds the
    /// point a shot struck even in a busy battle. It goes back to its pool when its last spark has died.
    /// </summary>
    public static Template Impact(string name, Sprite spark, Sprite flash, float flashSize, int count, float lifetime, Color start, Color end) =>
        new(name, runtime =>
        {
            var effect = HitObject(runtime, name, spark, count, lifetime, start, end, 0f);
            var light = new SceneObject(runtime, "Flash");
            light.SetParent(effect, keepWorld: false);
            light.AddComponent(new SpriteRenderer { Sprite = flash, Color = start, SortingOrder = Content.Layout.EffectOrder + 1 });
            light.AddComponent(new ClipPlayer { PlayOnActivate = FlashClip }.Add(Flash(flashSize, start)));
            return effect;
        });

    private static SceneObject HitObject(Engine.Runtime runtime, string name, Sprite sprite, int count, float lifetime, Color start, Color end, float gravity)
    {
        var effect = new SceneObject(runtime, name);
        effect.AddComponent(Burst(sprite, count, lifetime, (1f, 4f), (0.1f, 0.3f), start, end, gravity));
        effect.AddComponent<SetActiveParticleWhenFinish>();
        return effect;
    }

    /// <summary>A flash of light swelling to <paramref name="size"/> and fading, in a fifth of a second.</summary>
    public static AnimationClip Flash(float size, Color tint)
    {
        const float Length = 0.2f;
        var scale = new ScaleTrack().Key(0f, new Vector3(0.3f * size, 0.3f * size, 1f)).Key(0.05f, new Vector3(size, size, 1f)).Key(Length, new Vector3(1.2f * size, 1.2f * size, 1f));
        var colour = new ColorTrack().Key(0f, tint).Key(0.06f, tint).Key(Length, tint.WithAlpha(0f));
        var turn = new RotationTrack().Key(0f, 0f).Key(Length, 25f);
        return new AnimationClip(FlashClip, Length).Add(scale).Add(colour).Add(turn);
    }

    /// <summary>
    /// A burst of fire over a plume of smoke that rises for a second and a half and then thins out: the rocket's
    /// explosion, gone two and a half seconds after it began.
    /// </summary>
    public static Template Blast(string name, Sprite sprite, Sprite light, Color fire, Color smoke) => new(name, runtime =>
    {
        var effect = new SceneObject(runtime, name);
        effect.AddComponent(new ParticleSystem
        {
            Sprite = sprite,
            Looping = true,
            PlayOnActivate = false,
            RateOverTime = 22f,
            MaxParticles = 40,
            StartLifetime = new FloatRange(0.6f, 1f),
            StartSpeed = new FloatRange(0.4f, 1.2f),
            StartSize = new FloatRange(0.3f, 0.6f),
            EndSizeFactor = 2.4f,
            StartColor = smoke,
            EndColor = smoke.WithAlpha(0f),
            GravityModifier = -0.15f,
            Shape = ParticleShape.Cone,
            ConeDirection = 90f,
            ConeSpread = 35f,
            SortingOrder = Content.Layout.EffectOrder - 1,
        });
        effect.AddComponent<ParticleDisable>();
        var flash = new SceneObject(runtime, "Fire");
        flash.SetParent(effect, keepWorld: false);
        flash.AddComponent(Burst(sprite, 30, 0.6f, (2f, 5f), (0.2f, 0.45f), fire, Color.FromHex(0x552200, 0)));
        var glare = new SceneObject(runtime, "Flash");
        glare.SetParent(effect, keepWorld: false);
        glare.AddComponent(new SpriteRenderer { Sprite = light, Color = fire, SortingOrder = Content.Layout.EffectOrder + 1 });
        glare.AddComponent(new ClipPlayer { PlayOnActivate = FlashClip }.Add(Flash(1.8f, fire)));
        return effect;
    });
}
