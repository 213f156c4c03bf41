using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Content.Templates;

/// <summary>Short effects: particle bursts that play when activated.</summary>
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

    public static Template Hit(string name, Sprite sprite, int count, float lifetime, Color start, Color end, float gravity = 0f) =>
        new(name, runtime =>
        {
            var effect = new SceneObject(runtime, name);
            effect.AddComponent(Burst(sprite, count, lifetime, (1f, 4f), (0.1f, 0.3f), start, end, gravity));
            return effect;
        });
}
