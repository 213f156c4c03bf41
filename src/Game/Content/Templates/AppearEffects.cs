using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Scenes;

namespace Game.Content.Templates;

/// <summary>
/// The flash where a tower or hero comes in or goes: a glow that swells and fades with a ring of sparks. It rests
/// unseen in "Idle" and plays once in "Appear".
/// </summary>
public static class AppearEffects
{
    public const string Appear = "Appear";
    private const float Seconds = 0.6f;

    public static Animator Build(Runtime runtime, GameContent content, SceneObject point)
    {
        var effect = SceneParts.Child(point, "AppearEffect");
        var glow = SceneParts.Child(effect, "Glow");
        glow.AddComponent(new SpriteRenderer { Sprite = content.Art.Spark, Color = Color.FromHex(0xFFE7A0, 0), SortingOrder = Layout.EffectOrder });
        var sparks = SceneParts.Child(effect, "Sparks");
        var burst = EffectTemplates.Burst(content.Art.Spark, count: 30, lifetime: 0.6f, speed: (2f, 4.5f), size: (0.15f, 0.35f),
            start: Color.FromHex(0xFFF6C8), end: Color.FromHex(0xFF9A20, 0));
        burst.PlayOnActivate = false;
        burst.Shape = ParticleShape.Circle;
        burst.Radius = 0.4f;
        sparks.AddComponent(burst);

        var animator = effect.AddComponent(new Animator { DefaultState = "Idle" });
        // Played once and held: nothing else tints the glow, so posing it unseen again every frame would change nothing.
        animator.AddState("Idle", new AnimationClip("Idle", 0.1f).Add(new ColorTrack(0).Key(0f, Color.FromHex(0xFFE7A0, 0))));
        animator.AddState(Appear, Flash());
        animator.AddTransition(Appear, "Idle").AtEnd();
        return animator;
    }

    private static AnimationClip Flash()
    {
        var scale = new ScaleTrack(0);
        scale.Key(0f, new Vector3(4f, 4f, 1f)).Key(Seconds * 0.4f, new Vector3(11f, 11f, 1f)).Key(Seconds, new Vector3(14f, 14f, 1f));
        var colour = new ColorTrack(0);
        colour.Key(0f, Color.FromHex(0xFFFBE8, 255)).Key(Seconds * 0.4f, Color.FromHex(0xFFE080, 200)).Key(Seconds, Color.FromHex(0xFFB030, 0));
        return new AnimationClip(Appear, Seconds).Add(scale).Add(colour)
            .AddEvent(0.001f, effect => effect.GetChild(1).GetComponent<ParticleSystem>()?.Play());
    }
}
