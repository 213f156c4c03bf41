using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Game.Battle;
using Game.Content.Art;
using Game.Content.Scenes;

namespace Game.Content.Templates;

/// <summary>
/// The storm effects the battle makes itself: the lightning flash from the sky, the crackle on the struck tower and
/// the tornado sweeping a column. Each plays once and destroys itself.
/// </summary>
public static class StormEffectTemplates
{
    /// <summary>The flash flickers this long; the strikes it stands for are still to come on the tower.</summary>
    public const float FlashTime = 0.45f;

    /// <summary>The crackle lasts through the three strikes, the last of which comes 0.9 s after the first touch.</summary>
    public const float HitTime = 1.3f;

    /// <summary>Past the last strike, two seconds after the start.</summary>
    public const float TornadoTime = 2.5f;

    private static readonly Color Spark = Color.FromHex(0xCFEAFF);
    private static readonly Color Dust = Color.FromHex(0xB8AE9A);

    public static void Register(Runtime runtime, GameContent content)
    {
        var art = content.Art;
        ItemEffectTemplates.Add(runtime, LevelManager.ThunderStormFlash, r => Flash(r, art));
        ItemEffectTemplates.Add(runtime, LevelManager.ThunderStormHit, r => Crackle(r, art));
        ItemEffectTemplates.Add(runtime, LevelManager.Tornaldo, r => Tornado(r, art));
    }

    /// <summary>
    /// A bolt hanging from its top, <see cref="LevelManager.FlashLength"/> units long at scale 1, so stretching the
    /// object in y makes it reach any tower. It flickers twice and is gone.
    /// </summary>
    private static SceneObject Flash(Runtime runtime, ContentArt art)
    {
        var effect = new SceneObject(runtime, LevelManager.ThunderStormFlash);
        var sprite = art.Effect(EffectKind.ThunderBolt);
        var look = ItemEffectTemplates.Glow(effect, sprite, 1f);
        var stretch = new Vector3(1.4f, LevelManager.FlashLength / sprite.WorldSize.Y, 1f);
        look.LocalScale = stretch;
        look.LocalPosition = new Vector3(0f, -LevelManager.FlashLength / 2f, 0f);

        var flicker = new ColorTrack(0).Key(0f, Color.White).Key(0.08f, Color.White.WithAlpha(0.25f)).Key(0.14f, Color.White)
            .Key(0.3f, Color.White.WithAlpha(0.85f)).Key(FlashTime, Color.White.WithAlpha(0f));
        var jitter = new ScaleTrack(0).Key(0f, stretch with { X = stretch.X * 1.3f }).Key(0.14f, stretch).Key(FlashTime, stretch with { X = stretch.X * 0.6f });
        return ItemEffectTemplates.Ending(effect, new AnimationClip(LevelManager.ThunderStormFlash, FlashTime).Add(flicker).Add(jitter));
    }

    /// <summary>Blue sparks thrown off the struck tower and a glow that flares with each strike.</summary>
    private static SceneObject Crackle(Runtime runtime, ContentArt art)
    {
        var effect = new SceneObject(runtime, LevelManager.ThunderStormHit);
        ItemEffectTemplates.Glow(effect, art.Effect(EffectKind.Crackle), 1.2f);
        var sparks = EffectTemplates.Burst(art.Spark, 18, 0.5f, (2f, 5f), (0.08f, 0.2f), Color.White, Spark.WithAlpha(0f), gravity: 0.4f);
        sparks.Looping = true;
        sparks.Duration = 0.3f;
        effect.AddComponent(sparks);

        var flare = new ColorTrack(0);
        var size = new ScaleTrack(0);
        var spin = new RotationTrack(0);
        for (int strike = 0; strike < 4; strike++)
        {
            // Each strike flares the crackle at a new angle, so the bolts seem to jump.
            float t = strike * 0.3f;
            flare.Key(t, Color.White).Key(t + 0.15f, Color.White.WithAlpha(0.3f));
            size.Key(t, new Vector3(1.5f, 1.5f, 1f)).Key(t + 0.15f, new Vector3(1.05f, 1.05f, 1f));
            spin.Key(t, strike * 75f).Key(t + 0.299f, strike * 75f);
        }

        flare.Key(HitTime, Color.White.WithAlpha(0f));
        return ItemEffectTemplates.Ending(effect, new AnimationClip(LevelManager.ThunderStormHit, HitTime).Add(flare).Add(size).Add(spin));
    }

    /// <summary>A funnel that rises from the ground at the foot of a column, sways across it kicking up dust, and dies down.</summary>
    private static SceneObject Tornado(Runtime runtime, ContentArt art)
    {
        var effect = new SceneObject(runtime, LevelManager.Tornaldo);
        var sprite = art.Effect(EffectKind.Tornado);
        const float Tall = 7f;
        float scale = Tall / sprite.WorldSize.Y;
        var look = ItemEffectTemplates.Glow(effect, sprite, scale);

        // The effect stands at the middle of the bottom tower; the funnel's foot is on the ground.
        float foot = -TowerTemplates.Height / 2f;
        var standing = new Vector3(0f, foot + Tall / 2f, 0f);
        look.LocalPosition = standing;

        var sway = new PositionTrack(0).Key(0f, standing with { Y = foot }).Key(0.3f, standing with { X = -0.6f })
            .Key(0.9f, standing with { X = 0.7f }).Key(1.5f, standing with { X = -0.5f }).Key(2.1f, standing with { X = 0.4f }).Key(TornadoTime, standing with { Y = foot + 1f });
        var grow = new ScaleTrack(0).Key(0f, new Vector3(scale * 0.3f, 0.05f, 1f)).Key(0.3f, new Vector3(scale, scale, 1f));
        for (float t = 0.3f; t < TornadoTime - 0.3f; t += 0.2f)
        {
            // Flipping across makes the bands seem to wind round.
            grow.Key(t + 0.1f, new Vector3(-scale * 0.92f, scale, 1f)).Key(t + 0.2f, new Vector3(scale, scale * 1.02f, 1f));
        }

        grow.Key(TornadoTime, new Vector3(scale * 0.4f, scale * 0.2f, 1f));
        var fade = new ColorTrack(0).Key(0f, Color.White.WithAlpha(0f)).Key(0.25f, Color.White.WithAlpha(0.92f))
            .Key(TornadoTime - 0.4f, Color.White.WithAlpha(0.92f)).Key(TornadoTime, Color.White.WithAlpha(0f));

        var dust = SceneParts.Child(effect, "Dust");
        dust.LocalPosition = new Vector3(0f, foot + 0.2f, 0f);
        dust.AddComponent(new ParticleSystem
        {
            Sprite = art.Effect(EffectKind.Smoke),
            Looping = true,
            Duration = TornadoTime - 0.5f,
            RateOverTime = 18f,
            MaxParticles = 50,
            StartLifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(1f, 2.5f),
            StartSize = new FloatRange(0.4f, 0.9f),
            EndSizeFactor = 1.8f,
            StartColor = Dust.WithAlpha(0.8f),
            EndColor = Dust.WithAlpha(0f),
            Shape = ParticleShape.Cone,
            ConeDirection = 90f,
            ConeSpread = 70f,
            SortingOrder = Layout.EffectOrder - 1,
        });

        return ItemEffectTemplates.Ending(effect, new AnimationClip(LevelManager.Tornaldo, TornadoTime).Add(sway).Add(grow).Add(fade));
    }
}
