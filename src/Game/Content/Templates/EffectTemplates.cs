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

    /// <summary>A burst that goes back to its pool as soon as its last particle has died.</summary>
    public static Template Hit(string name, Sprite sprite, int count, float lifetime, Color start, Color end, float gravity = 0f) =>
        new(name, runtime =>
        {
            var effect = new SceneObject(runtime, name);
            effect.AddComponent(Burst(sprite, count, lifetime, (1f, 4f), (0.1f, 0.3f), start, end, gravity));
            effect.AddComponent<SetActiveParticleWhenFinish>();
            return effect;
        });

    /// <summary>
    /// A burst of fire over a plume of smoke that rises for a second and a half and then thins out: the rocket's
    /// explosion, gone two and a half seconds after it began.
    /// </summary>
    public static Template Blast(string name, Sprite sprite, Color fire, Color smoke) => new(name, runtime =>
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
        return effect;
    });
}
