using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Art;

namespace Game.Content.Animations;

/// <summary>
/// A hero figure's state machine on "State": 0 idle, 1 using an item, 2 its guns firing, 3 a tower of its side hit.
/// The figure's body stays with physics; the poses move its look (child 0), pivoted between the feet.
/// Every pose but idle ends with the event that puts "State" back to 0.
/// </summary>
public static class HeroAnimations
{
    public const string Parameter = "State";
    public const int LookChild = 0;

    /// <summary>Hits come several times a second in a battle: a longer or darker flush would leave the hero looking ill.</summary>
    private const float FlashLength = 0.12f;

    /// <param name="enemy">Whether the figure leads the enemy's column, and so wears the enemy's colours.</param>
    /// <param name="backToIdle">The event at the end of each non-idle pose, given the figure.</param>
    public static Animator Build(ContentArt art, int hero, bool enemy, Action<SceneObject> backToIdle)
    {
        Sprite Pose(HeroPose pose) => art.Hero(hero, pose, enemy);
        var animator = new Animator { DefaultState = "Idle" };
        animator.AddState("Idle", Idle(Pose));
        animator.AddState("Casting", Ending(Casting(Pose), backToIdle));
        animator.AddState("Cheering", Ending(Cheering(Pose), backToIdle));
        animator.AddState("Hurt", Ending(Hurt(Pose), backToIdle));
        animator.AddTransitionFromAnyState("Idle").When(Parameter, 0);
        animator.AddTransitionFromAnyState("Casting").When(Parameter, 1);
        animator.AddTransitionFromAnyState("Cheering").When(Parameter, 2);
        animator.AddTransitionFromAnyState("Hurt").When(Parameter, 3);
        return animator;
    }

    /// <summary>Breathing: a slow rise and fall of the shoulders.</summary>
    private static AnimationClip Idle(Func<HeroPose, Sprite> sprite)
    {
        var breath = new ScaleTrack(LookChild).Key(0f, Vector3.One).Key(0.6f, new Vector3(1.02f, 0.97f, 1f)).Key(1.2f, Vector3.One);
        return new AnimationClip("Idle", 1.2f, loop: true).Add(Look(sprite, HeroPose.Idle)).Add(breath).Add(Tint(Color.White)).Add(Unlit());
    }

    /// <summary>Arms up: the hero rises onto its toes, glows as the item goes, and settles.</summary>
    private static AnimationClip Casting(Func<HeroPose, Sprite> sprite)
    {
        var rise = new PositionTrack(LookChild).Key(0f, Vector3.Zero).Key(0.25f, new Vector3(0f, 0.12f, 0f)).Key(0.8f, new Vector3(0f, 0.12f, 0f)).Key(1f, Vector3.Zero);
        var stretch = new ScaleTrack(LookChild).Key(0f, Vector3.One).Key(0.25f, new Vector3(0.96f, 1.06f, 1f)).Key(1f, Vector3.One);
        var glow = new ColorTrack(LookChild).Key(0f, Color.White).Key(0.3f, new Color(255, 250, 190)).Key(0.55f, Color.White).Key(1f, Color.White);
        return new AnimationClip("Casting", 1f).Add(Look(sprite, HeroPose.Casting)).Add(rise).Add(stretch).Add(glow).Add(Unlit());
    }

    /// <summary>Two small hops.</summary>
    private static AnimationClip Cheering(Func<HeroPose, Sprite> sprite)
    {
        var hop = new PositionTrack(LookChild).Key(0f, Vector3.Zero).Key(0.15f, new Vector3(0f, 0.22f, 0f)).Key(0.32f, Vector3.Zero)
            .Key(0.5f, new Vector3(0f, 0.16f, 0f)).Key(0.7f, Vector3.Zero);
        var squash = new ScaleTrack(LookChild).Key(0f, new Vector3(1.05f, 0.95f, 1f)).Key(0.15f, new Vector3(0.97f, 1.04f, 1f)).Key(0.32f, new Vector3(1.05f, 0.95f, 1f))
            .Key(0.5f, new Vector3(0.98f, 1.03f, 1f)).Key(0.7f, Vector3.One);
        return new AnimationClip("Cheering", 0.7f).Add(Look(sprite, HeroPose.Cheering)).Add(hop).Add(squash).Add(Tint(Color.White)).Add(Unlit());
    }

    /// <summary>A flinch: knocked back with a brief flash, and steady again.</summary>
    private static AnimationClip Hurt(Func<HeroPose, Sprite> sprite)
    {
        var shake = new PositionTrack(LookChild).Key(0f, Vector3.Zero).Key(0.06f, new Vector3(-0.08f, 0f, 0f)).Key(0.14f, new Vector3(0.06f, 0f, 0f))
            .Key(0.24f, new Vector3(-0.03f, 0f, 0f)).Key(0.45f, Vector3.Zero);
        var flash = new FlashTrack(LookChild).Key(0f, 0.6f).Key(FlashLength, 0f);
        return new AnimationClip("Hurt", 0.45f).Add(Look(sprite, HeroPose.Hurt)).Add(shake).Add(flash).Add(Tint(Color.White));
    }

    private static AnimationTrack Look(Func<HeroPose, Sprite> sprite, HeroPose pose) => new SpriteTrack(LookChild).Key(0f, sprite(pose));

    private static AnimationTrack Tint(Color colour) => new ColorTrack(LookChild).Key(0f, colour);

    /// <summary>A pose that cuts a flash short puts the look back to its own colours.</summary>
    private static AnimationTrack Unlit() => new FlashTrack(LookChild).Key(0f, 0f);

    private static AnimationClip Ending(AnimationClip clip, Action<SceneObject> end) => clip.AddEvent(clip.Duration, end);
}
