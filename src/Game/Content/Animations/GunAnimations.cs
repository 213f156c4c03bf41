using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Game.Towers;

namespace Game.Content.Animations;

/// <summary>
/// The guns' state machines: "IdleK" sways gently, "ShootK" loops one firing cycle. Each cycle turns the gun at its
/// start and fires a quarter second later, once the turn has settled; the cycle's length is the gun's cadence.
/// Gun objects: child 0 the muzzle, child 1 the gun's body, child 2 the muzzle flash.
/// </summary>
public static class GunAnimations
{
    public const int BodyChild = 1;
    public const int FlashChild = 2;

    /// <summary>The first shot of a cycle, after the turn that starts it.</summary>
    public const float FireAt = 0.25f;

    private const float IdleLength = 2.4f;
    private const float Recoil = 0.12f;
    private const float FlashTime = 0.07f;

    /// <summary>
    /// Seconds per firing cycle by gun kind for the player: a rattling machine gun (two rounds a cycle), a quick flame
    /// gun, a heavy cannon, slow rockets, laser and tesla in between, and a slow, heavy plasma gun.
    /// </summary>
    public static IReadOnlyList<float> PlayerCycles { get; } = [0f, 0.5f, 1.6f, 0.7f, 2.0f, 1.3f, 1.1f, 2.6f];

    /// <summary>The enemy fires the same guns a quarter slower, so a fair fight favours the player a little.</summary>
    public static IReadOnlyList<float> EnemyCycles { get; } = [0f, 0.65f, 2.0f, 0.9f, 2.5f, 1.6f, 1.4f, 3.2f];

    /// <summary>Rounds per cycle: the machine gun fires a pair, every other kind one.</summary>
    public static int RoundsPerCycle(int kind) => kind == 1 ? 2 : 1;

    /// <summary>A gun's state machine: Idle first (the state it starts in), Shoot calling the gun's operations.</summary>
    public static Animator Build(int kind, float cycle, Action<SceneObject>? rotate, Action<SceneObject> shoot)
    {
        var animator = new Animator();
        animator.AddState(GunStates.Idle(kind), Idle(kind));
        animator.AddState(GunStates.Shoot(kind), Shoot(kind, cycle, rotate, shoot));
        return animator;
    }

    private static AnimationClip Idle(int kind)
    {
        var sway = new RotationTrack(BodyChild);
        sway.Key(0f, 0f).Key(IdleLength * 0.5f, 1.5f).Key(IdleLength, 0f);
        var rest = new PositionTrack(BodyChild).Key(0f, Vector3.Zero);
        var flash = new ActiveTrack(FlashChild).Key(0f, false);
        return new AnimationClip(GunStates.Idle(kind), IdleLength, loop: true).Add(sway).Add(rest).Add(flash);
    }

    private static AnimationClip Shoot(int kind, float cycle, Action<SceneObject>? rotate, Action<SceneObject> shoot)
    {
        var clip = new AnimationClip(GunStates.Shoot(kind), cycle, loop: true);
        var recoil = new PositionTrack(BodyChild);
        var flash = new ActiveTrack(FlashChild);
        var pop = new ScaleTrack(FlashChild);
        var level = new RotationTrack(BodyChild).Key(0f, 0f);
        recoil.Key(0f, Vector3.Zero);
        flash.Key(0f, false);
        pop.Key(0f, new Vector3(0.6f, 0.6f, 1f));
        if (rotate is not null)
        {
            clip.AddEvent(0f, rotate);
        }

        int rounds = RoundsPerCycle(kind);
        float gap = rounds > 1 ? (cycle - FireAt) / rounds : 0f;
        for (int round = 0; round < rounds; round++)
        {
            float at = FireAt + round * gap;
            float next = round + 1 < rounds ? at + gap : cycle;
            float back = MathF.Min(0.18f, (next - at) * 0.8f);
            clip.AddEvent(at, shoot);
            recoil.Key(at, Vector3.Zero).Key(at + 0.03f, new Vector3(-Recoil, 0f, 0f)).Key(at + back, Vector3.Zero);
            flash.Key(at, true).Key(at + FlashTime, false);
            pop.Key(at, new Vector3(0.6f, 0.6f, 1f)).Key(at + FlashTime * 0.5f, new Vector3(1.2f, 1.2f, 1f)).Key(at + FlashTime, new Vector3(0.6f, 0.6f, 1f));
        }

        return clip.Add(recoil).Add(flash).Add(pop).Add(level);
    }
}
