using Engine.Audio;
using Game.Content.Animations;
using Game.Core;
using Game.Projectiles;
using Game.Tests.Towers;

namespace Game.Tests.Weapons;

/// <summary>What a firing gun sounds like: its kind's shot, once for every round that goes out, on both columns.</summary>
public sealed class GunSoundTests
{
    private const int Cycles = 8;

    [Theory]
    [MemberData(nameof(Sides.EveryGunOnBothSides), MemberType = typeof(Sides))]
    public void EveryRoundIsHeardOnce(bool enemyGun, int kind)
    {
        var firing = Firing.Start(enemyGun, kind);
        var launches = Launches.Watch(firing.Run, kind);
        var audio = (RecordingAudioBackend)firing.Run.Runtime.Audio;
        var sounds = ShotSounds(FXSounds.THIS!, kind);
        string tag = enemyGun ? ProjectileTags.Enemy((GunType)kind) : ProjectileTags.Player((GunType)kind);
        int rounds = GunAnimations.RoundsPerCycle(kind);
        firing.OpenFire();

        // Counted between the last rounds of two cycles: every sound of the cycles between belongs to a round counted.
        var (heardFirst, firedFirst) = AfterACycle(firing, launches, tag, rounds, audio, sounds);
        for (int cycle = 1; cycle < Cycles; cycle++)
        {
            AfterACycle(firing, launches, tag, rounds, audio, sounds);
        }

        var (heardLast, firedLast) = AfterACycle(firing, launches, tag, rounds, audio, sounds);

        Assert.Equal(Cycles * rounds, firedLast - firedFirst);
        Assert.Equal(firedLast - firedFirst, heardLast - heardFirst);
    }

    /// <summary>Steps until the frame in which a cycle's last round went out; the sounds and rounds so far.</summary>
    private static (int Heard, int Fired) AfterACycle(
        Firing firing, Launches launches, string tag, int rounds, RecordingAudioBackend audio, HashSet<string> sounds)
    {
        int fired = launches.Tagged(tag).Count;
        for (int frame = 0; frame < 600; frame++)
        {
            firing.Run.Step();
            int now = launches.Tagged(tag).Count;
            if (now != fired && now % rounds == 0)
            {
                return (audio.Events.Count(e => e.Action == "oneshot" && e.Clip is { } clip && sounds.Contains(clip)), now);
            }

            fired = now;
        }

        throw new Xunit.Sdk.XunitException("the gun stopped firing");
    }

    /// <summary>The names of the clips a shot of the kind may play.</summary>
    private static HashSet<string> ShotSounds(FXSounds fx, int kind)
    {
        AudioClip?[] clips = (GunType)kind switch
        {
            GunType.MACHINEGUN => [fx.machineShoot],
            GunType.CANON => [fx.canonShoot],
            GunType.FLAMEGUN => [.. fx.flameShoots],
            GunType.ROCKET => [.. fx.rocketShoots],
            GunType.LASER => [fx.laserShoot],
            GunType.TESLA => [.. fx.teslaShoots],
            _ => [fx.plasmaShoot],
        };
        return clips.Select(c => c!.Name).ToHashSet();
    }
}
