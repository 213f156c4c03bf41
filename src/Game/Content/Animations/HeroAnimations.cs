using Engine.Animation;
using Game.Content.Art;

namespace Game.Content.Animations;

/// <summary>
/// A hero figure's state machine on "State": 0 idle, 1 using an item, 2 its guns firing, 3 a tower of its side hit.
/// Every pose but idle ends by putting "State" back to 0.
/// </summary>
public static class HeroAnimations
{
    public const string Parameter = "State";

    public static Animator Build(ContentArt art, int hero)
    {
        var animator = new Animator { DefaultState = "Idle" };
        animator.AddState("Idle", Pose("Idle", art, hero, HeroPose.Idle, 1f, loop: true));
        animator.AddState("Casting", Pose("Casting", art, hero, HeroPose.Casting, 1.0f, loop: false));
        animator.AddState("Cheering", Pose("Cheering", art, hero, HeroPose.Cheering, 0.7f, loop: false));
        animator.AddState("Hurt", Pose("Hurt", art, hero, HeroPose.Hurt, 0.45f, loop: false));
        animator.AddTransitionFromAnyState("Idle").When(Parameter, 0);
        animator.AddTransitionFromAnyState("Casting").When(Parameter, 1);
        animator.AddTransitionFromAnyState("Cheering").When(Parameter, 2);
        animator.AddTransitionFromAnyState("Hurt").When(Parameter, 3);
        return animator;
    }

    private static AnimationClip Pose(string name, ContentArt art, int hero, HeroPose pose, float seconds, bool loop)
    {
        var sprite = new SpriteTrack();
        sprite.Key(0f, art.Hero(hero, pose));
        var clip = new AnimationClip(name, seconds, loop).Add(sprite);
        if (!loop)
        {
            clip.AddEvent(seconds, figure => figure.GetComponent<Animator>()?.SetInteger(Parameter, 0));
        }

        return clip;
    }
}
