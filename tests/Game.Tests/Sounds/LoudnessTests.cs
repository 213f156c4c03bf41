/*
 * Measures the samples of the generated effects and music tracks against the target loudness of
 * their kind. Kinds supplies one test case per kind by name, and the theory turns that name back
 * into the kind and picks its clips from AllClips. The last test compares pairs of effects
 * directly, by their loudest moment.
 */
using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

/// <summary>Every clip sits at its kind's loudness, measured as the ear hears it, whatever its peak.</summary>
public sealed class LoudnessTests
{
    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var kind in SoundKinds.All)
        {
            // The name is looked up again with Single, so two kinds sharing a name would make the
            // theory throw.
            kinds.Add(kind.Name);
        }

        return kinds;
    }

    private static IEnumerable<AudioClip> AllClips => Bank.AllEffects.Concat(Bank.Shared.Music.Tracks);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindsClipsSitWithinOneUnitOfItsTarget(string name)
    {
        var kind = SoundKinds.All.Single(k => k.Name == name);
        var clips = AllClips.Where(c => ReferenceEquals(c.Category, kind)).ToList();

        // Assert.All passes on an empty list, so without this a kind that lost its clips would go
        // unnoticed.
        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            double loudness = ClipLevels.Loudness(clip.Samples, clip.SampleRate, kind);
            Assert.True(Math.Abs(loudness - kind.TargetLufs) <= 1.0, $"{clip.Name}: {loudness:F1} LUFS against {kind.TargetLufs}");
            Assert.True(Mix.Peak(clip.Samples) <= 1f, $"{clip.Name} peaks at {Mix.Peak(clip.Samples):F2}");
        });
    }

    [Fact]
    public void EveryClipHasAKind()
    {
        Assert.All(AllClips, clip => Assert.Contains(clip.Category, SoundKinds.All));
        Assert.All(Bank.Shared.Music.Tracks, track => Assert.Same(SoundKinds.Music, track.Category));
    }

    [Fact]
    public void TheMachineGunIsNoLongerBuriedUnderThePlasmaGun()
    {
        var fx = Bank.Shared.Fx;
        double machine = LoudnessMeter.MomentaryMax(fx.machineShoot.Samples, SoundBank.SampleRate);
        double plasma = LoudnessMeter.MomentaryMax(fx.plasmaShoot.Samples, SoundBank.SampleRate);
        // A group is judged by its loudest clip, so one loud variant is enough to move the
        // difference.
        double undead = fx.soundTheUndead.Max(c => LoudnessMeter.MomentaryMax(c.Samples, SoundBank.SampleRate));
        double knight = fx.soundTheCharacter.Max(c => LoudnessMeter.MomentaryMax(c.Samples, SoundBank.SampleRate));

        Assert.InRange(machine - plasma, -1.0, 1.0);
        Assert.InRange(undead - knight, -1.0, 1.0);
    }
}
