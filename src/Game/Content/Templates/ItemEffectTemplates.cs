using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Art;
using Game.Content.Scenes;
using Game.Projectiles;
using Game.Towers;

namespace Game.Content.Templates;

/// <summary>
/// The item effects a tower puts on itself, found by resource path: healing, the shield, ice and poison. Each is
/// made fresh on the tower and destroys itself when its item has run its course.
/// </summary>
public static class ItemEffectTemplates
{
    public const string Healing = "HealingPower";
    public const string Shield = "ShieldPower";
    public const string Ice = "IcePower";
    public const string Poison = "PoisonPower";

    /// <summary>Long enough for the item's own time: the shield and ice hold six seconds, poison ticks for six.</summary>
    public const float HealingTime = 1.6f;
    public const float HeldTime = 6f;

    public static void Register(Runtime runtime, GameContent content)
    {
        var art = content.Art;
        Add(runtime, Healing, r => Sparkles(r, art));
        Add(runtime, Shield, r => Cover(r, art, Shield, EffectKind.ShieldBubble, 2.4f, pulse: true));
        Add(runtime, Ice, r => Cover(r, art, Ice, EffectKind.IceCrystals, 2.1f, pulse: false));
        Add(runtime, Poison, r => Bubbling(r, art));
    }

    internal static void Add(Runtime runtime, string name, Func<Runtime, SceneObject> build) =>
        runtime.Resources.AddTemplate(TowerController.EffectItemPath + name, new Template(name, build));

    /// <summary>Green sparkles rise round the tower while a glow swells and fades.</summary>
    private static SceneObject Sparkles(Runtime runtime, ContentArt art)
    {
        var effect = new SceneObject(runtime, Healing);
        Glow(effect, art.Effect(EffectKind.HealingSparkle), 3f);
        effect.AddComponent(Rising(art.Spark, Color.FromHex(0x9CFF8A), 30f));
        var size = new ScaleTrack(0);
        size.Key(0f, new Vector3(1f, 1f, 1f)).Key(0.4f, new Vector3(4f, 4f, 1f)).Key(HealingTime, new Vector3(3f, 3f, 1f));
        var fade = new ColorTrack(0);
        fade.Key(0f, Color.White.WithAlpha(0f)).Key(0.3f, Color.White).Key(HealingTime, Color.White.WithAlpha(0f));
        return Ending(effect, new AnimationClip(Healing, HealingTime).Add(size).Add(fade));
    }

    /// <summary>A picture over the whole tower that fades in, holds (breathing, for the shield) and fades in its last second.</summary>
    private static SceneObject Cover(Runtime runtime, ContentArt art, string name, EffectKind kind, float across, bool pulse)
    {
        var effect = new SceneObject(runtime, name);
        var sprite = art.Effect(kind);
        float scale = across / sprite.WorldSize.X;
        Glow(effect, sprite, scale);
        var look = new ColorTrack(0);
        look.Key(0f, Color.White.WithAlpha(0f)).Key(0.25f, Color.White);
        var size = new ScaleTrack(0);
        size.Key(0f, new Vector3(scale * 0.6f, scale * 0.6f, 1f)).Key(0.25f, new Vector3(scale, scale, 1f));
        if (pulse)
        {
            for (float t = 0.25f; t < HeldTime - 1f; t += 0.5f)
            {
                size.Key(t + 0.25f, new Vector3(scale * 1.05f, scale * 1.05f, 1f)).Key(t + 0.5f, new Vector3(scale, scale, 1f));
            }
        }

        look.Key(HeldTime - 1f, Color.White);
        for (float t = HeldTime - 1f; t < HeldTime; t += 0.2f)
        {
            look.Key(t + 0.1f, Color.White.WithAlpha(0.25f)).Key(t + 0.2f, Color.White.WithAlpha(0.8f));
        }

        look.Key(HeldTime, Color.White.WithAlpha(0f));
        return Ending(effect, new AnimationClip(name, HeldTime).Add(look).Add(size));
    }

    /// <summary>A green cloud hangs over the tower with bubbles rising out of it.</summary>
    private static SceneObject Bubbling(Runtime runtime, ContentArt art)
    {
        var effect = new SceneObject(runtime, Poison);
        var cloud = art.Effect(EffectKind.PoisonCloud);
        float scale = 2.2f / cloud.WorldSize.X;
        Glow(effect, cloud, scale);
        effect.AddComponent(Rising(art.Spark, Color.FromHex(0xB6FF4D), 14f));
        var look = new ColorTrack(0);
        look.Key(0f, Color.White.WithAlpha(0f)).Key(0.3f, Color.White.WithAlpha(0.75f)).Key(HeldTime - 0.5f, Color.White.WithAlpha(0.75f)).Key(HeldTime, Color.White.WithAlpha(0f));
        var drift = new PositionTrack(0);
        drift.Key(0f, Vector3.Zero).Key(HeldTime * 0.5f, new Vector3(0.15f, 0.1f, 0f)).Key(HeldTime, Vector3.Zero);
        return Ending(effect, new AnimationClip(Poison, HeldTime).Add(look).Add(drift));
    }

    internal static SceneObject Glow(SceneObject effect, Sprite sprite, float scale)
    {
        var glow = SceneParts.Child(effect, "Look");
        glow.LocalScale = new Vector3(scale, scale, 1f);
        glow.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = Layout.EffectOrder });
        return glow;
    }

    private static ParticleSystem Rising(Sprite sprite, Color colour, float rate) => new()
    {
        Sprite = sprite,
        Looping = true,
        RateOverTime = rate,
        MaxParticles = 60,
        StartLifetime = new FloatRange(0.6f, 1.1f),
        StartSpeed = new FloatRange(0.6f, 1.6f),
        StartSize = new FloatRange(0.1f, 0.25f),
        EndSizeFactor = 0.3f,
        StartColor = colour,
        EndColor = colour.WithAlpha(0f),
        Shape = ParticleShape.Circle,
        Radius = 0.8f,
        GravityModifier = -0.3f,
        SortingOrder = Layout.EffectOrder + 1,
    };

    /// <summary>The clip plays once from the start and the effect destroys itself at its end.</summary>
    internal static SceneObject Ending(SceneObject effect, AnimationClip clip)
    {
        effect.AddComponent<DeleteObject>();
        clip.AddEvent(clip.Duration, o => o.GetComponent<DeleteObject>()?.DeleteObj());
        effect.AddComponent(new ClipPlayer { PlayOnActivate = clip.Name }.Add(clip));
        return effect;
    }
}
