/*
 * Compares the heroes' voice clips by two measures: brightness, the spectral centroid, and pitch,
 * the median over the loud parts. Both are averaged over a hero's clips, so one odd call weighs
 * less. The theories check chosen pairs for order, while the facts go through all the heroes for
 * difference between them and within each one's calls.
 */
using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class HeroVoiceTests
{
    private const int Rate = SoundBank.SampleRate;
    /// <summary>
    /// These numbers are positions in the byHero array in Voices, so the two orders must stay the
    /// same.
    /// </summary>
    private const int Knight = 0, Warrior = 1, Orc = 2, Wizard = 3, Undead = 4, Paladin = 5;

    private static AudioClip[] Voices(int hero)
    {
        var fx = Bank.Shared.Fx;
        AudioClip[][] byHero = [fx.soundTheCharacter, fx.soundTheWarrior, fx.soundTheOrc, fx.soundTheWizards, fx.soundTheUndead, fx.soundThePaladins];
        return byHero[hero];
    }

    private static double Brightness(int hero) => Voices(hero).Average(clip => Signal.Centroid(clip.Samples, Rate));

    /// <summary>The median pitch over the loud part of each call, averaged over the hero's calls.</summary>
    private static double Pitch(int hero) => Voices(hero).Average(clip => VoicedPitch(clip.Samples));

    private static double VoicedPitch(float[] samples)
    {
        // A window is 1/25 s, or 40 ms, and the loop moves by half of it, so neighbouring windows
        // overlap.
        int window = Rate / 25;
        double loudest = Signal.Envelope(samples, window).Max();
        var pitches = new List<double>();
        for (int start = 0; start + window <= samples.Length; start += window / 2)
        {
            var part = samples.AsSpan(start, window);
            // Quiet stretches, such as a call's start and fade, would give unreliable pitches, so
            // a window counts only above half the loudest level.
            if (Signal.Rms(part) > loudest * 0.5)
            {
                pitches.Add(Signal.Pitch(part, Rate, 45, 400));
            }
        }

        pitches.Sort();
        // The middle of the sorted values, the upper one for an even count: index 2 of 4. A few
        // misread windows hardly move it.
        return pitches[pitches.Count / 2];
    }

    [Theory]
    [InlineData(Orc, Knight)]
    [InlineData(Orc, Warrior)]
    [InlineData(Orc, Undead)]
    [InlineData(Warrior, Paladin)]
    [InlineData(Knight, Paladin)]
    [InlineData(Orc, Paladin)]
    public void DeeperHeroesSoundDarker(int darker, int brighter)
    {
        Assert.True(Brightness(darker) < Brightness(brighter) * 0.9, $"{Brightness(darker):F0} Hz against {Brightness(brighter):F0} Hz");
    }

    /// <summary>
    /// The rows form a chain from low to high: Orc, Warrior, Knight, Wizard, Paladin.
    /// </summary>
    [Theory]
    [InlineData(Orc, Warrior)]
    [InlineData(Warrior, Knight)]
    [InlineData(Knight, Wizard)]
    [InlineData(Wizard, Paladin)]
    public void DeeperHeroesSpeakLower(int lower, int higher)
    {
        Assert.True(Pitch(lower) < Pitch(higher), $"{Pitch(lower):F0} Hz against {Pitch(higher):F0} Hz");
    }

    [Fact]
    public void NoTwoHeroesShareAVoice()
    {
        for (int a = 0; a < HeroSounds.Heroes; a++)
        {
            for (int b = a + 1; b < HeroSounds.Heroes; b++)
            {
                double pitchRatio = Math.Max(Pitch(a), Pitch(b)) / Math.Min(Pitch(a), Pitch(b));
                double brightnessRatio = Math.Max(Brightness(a), Brightness(b)) / Math.Min(Brightness(a), Brightness(b));
                // One clear difference is enough. Voices at 100 and 108 Hz are too close in pitch,
                // so their brightness must differ by more than 15 percent.
                Assert.True(pitchRatio > 1.1 || brightnessRatio > 1.15, $"heroes {a} and {b} sound alike");
            }
        }
    }

    [Fact]
    public void AHerosCallsAreNotCopiesOfOneAnother()
    {
        for (int hero = 0; hero < HeroSounds.Heroes; hero++)
        {
            var durations = Voices(hero).Select(clip => clip.Samples.Length).ToArray();
            // Differing sample counts stand as the sign of different calls, so two calls of equal
            // length fail even if they sound unlike.
            Assert.Equal(durations.Length, durations.Distinct().Count());
        }
    }
}
