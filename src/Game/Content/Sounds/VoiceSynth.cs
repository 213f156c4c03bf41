/*
 * Renders one spoken line into a sample buffer in a single pass, then lays effects over it. Render
 * makes a source sample, breath alone at first and then saw, square and breath under a loudness
 * curve, runs it through three formant filters and a presence band, and saturates the sum.
 * Contour, Loudness and Smooth shape pitch, level and vowel glide from one shared progress value.
 * Shimmer, echo and reverb then change the buffer in place, in that order, so the sparkle is
 * echoed too.
 */
using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// Formant voices: a buzzing source (band-limited saw plus breath) through three band-passes at the
/// vowel's formants, which glide from one vowel to the next. Crude, but it reads as a throat.
/// </summary>
public static class VoiceSynth
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(VoiceProfile voice, VoiceLine line, int sampleRate, uint seed)
    {
        // Room after the voice: echo or reverb gets 0.35 s to ring out in, a dry voice 0.05 s. The
        // sample loop ends at total and leaves this part zero.
        float tail = voice.ReverbWet > 0f || voice.EchoWet > 0f ? 0.35f : 0.05f;
        var buffer = new float[(int)((line.Aspiration + line.Seconds + tail) * sampleRate)];
        var glottis = new Oscillator(Waveform.Saw, 0.5f, seed);
        var chest = new Oscillator(Waveform.Square, 0.5f, seed + 1);
        var noise = new NoiseSource(seed * 31 + 5);
        var tilt = new OnePole(voice.Warmth, sampleRate);
        var f1 = default(Biquad);
        var f2 = default(Biquad);
        var f3 = default(Biquad);
        var presence = Biquad.BandPass(3600f * voice.Tract, 1.2f, sampleRate);
        int aspiration = (int)(line.Aspiration * sampleRate);
        int voiced = (int)(line.Seconds * sampleRate);
        int total = aspiration + voiced;
        // Turns cents into a frequency ratio: 15 cents give 2^(15/1200) - 1, about 0.0087, so the
        // pitch swings 0.87% either way.
        float vibrato = MathF.Pow(2f, voice.VibratoCents / 1200f) - 1f;
        float hz = voice.Pitch;
        for (int i = 0; i < total; i++)
        {
            // Clamped to 0 through the breath, which therefore already has the opening vowel.
            float progress = Math.Clamp((i - aspiration) / (float)voiced, 0f, 1f);
            // Coefficients are recomputed on every 32nd sample. That includes i = 0, so the
            // default filters are set before their first Process. Tract scales the centre but not
            // the Q, so the bandwidth scales with it: 90 Hz times Tract for F1.
            if ((i & 31) == 0)
            {
                var vowel = Vowel.Lerp(line.From, line.To, Smooth(progress));
                f1.SetBandPass(vowel.F1 * voice.Tract, vowel.F1 / 90f, sampleRate);
                f2.SetBandPass(vowel.F2 * voice.Tract, vowel.F2 / 110f, sampleRate);
                f3.SetBandPass(vowel.F3 * voice.Tract, vowel.F3 / 160f, sampleRate);
            }

            float t = i / (float)sampleRate;
            if ((i & 7) == 0)
            {
                hz = voice.Pitch * Contour(line, progress) * (1f + vibrato * MathF.Sin(2f * MathF.PI * voice.VibratoHz * t));
            }

            float breath = noise.Next();
            float source;
            if (i < aspiration)
            {
                float rise = i / (float)aspiration;
                source = breath * 0.6f * rise;
            }
            else
            {
                float buzz = tilt.LowPass(glottis.Next(hz, sampleRate));
                buzz += voice.Subharmonic * chest.Next(hz * 0.5f, sampleRate) * 0.5f;
                source = buzz * (1f - voice.Breath) + breath * voice.Breath * 0.5f;
                source *= Loudness(progress);
                if (voice.Growl > 0f)
                {
                    // The gain moves between 1 - Growl and 1; the slow inner sine keeps the 27 Hz
                    // flutter from sounding regular.
                    source *= 1f - voice.Growl * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 27f * t + 3f * MathF.Sin(2f * MathF.PI * 3.3f * t)));
                }
            }

            float y = f1.Process(source) + 0.7f * f2.Process(source) + 0.4f * f3.Process(source);
            y += voice.Brightness * presence.Process(source);
            if (voice.RingHz > 0f)
            {
                y = y * (0.35f + 0.65f * MathF.Sin(2f * MathF.PI * voice.RingHz * t));
            }

            buffer[i] = Shaper.Soft(y * 2.5f, voice.Drive);
        }

        if (voice.Shimmer > 0f)
        {
            AddShimmer(buffer, aspiration, total, voice, sampleRate, seed);
        }

        if (voice.EchoWet > 0f)
        {
            Echo.Apply(buffer, sampleRate, 0.11f, 0.35f, voice.EchoWet);
        }

        if (voice.ReverbWet > 0f)
        {
            new Reverb(sampleRate, 0.6f, 0.4f).Apply(buffer, voice.ReverbWet);
        }

        return buffer;
    }

    /// <summary>Pitch relative to the speaking pitch: rises from start to the peak, then falls to the end.</summary>
    private static float Contour(VoiceLine line, float progress)
    {
        // Both branches give PitchPeak at PeakAt, so the pitch does not jump there. With PeakAt 0
        // this branch is never taken, which avoids dividing by zero.
        if (progress < line.PeakAt)
        {
            return line.PitchStart + (line.PitchPeak - line.PitchStart) * Smooth(progress / line.PeakAt);
        }

        return line.PitchPeak + (line.PitchEnd - line.PitchPeak) * Smooth((progress - line.PeakAt) / (1f - line.PeakAt));
    }

    private static float Loudness(float progress)
    {
        float rise = MathF.Min(1f, progress / 0.08f);
        // Full level until 0.6, then a squared fall to silence: at 0.8 fall is 0.5 and the level
        // 0.25.
        float fall = progress < 0.6f ? 1f : 1f - (progress - 0.6f) / 0.4f;
        return rise * fall * fall;
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    /// <summary>Bell-like partials that follow the voice's loudness, for a magical sparkle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddShimmer(float[] buffer, int start, int end, VoiceProfile voice, int sampleRate, uint seed)
    {
        var random = new NoiseSource(seed * 7 + 3);
        var follower = new OnePole(30f, sampleRate);
        Span<float> ratios = [6f, 9f, 13.5f];
        Span<float> phases = stackalloc float[3];
        for (int i = start; i < end; i++)
        {
            // Read before the sparkle is added to this sample, so the follower tracks the voice
            // and not its own output.
            float level = follower.LowPass(MathF.Abs(buffer[i]));
            float t = (i - start) / (float)sampleRate;
            float sparkle = 0f;
            for (int r = 0; r < ratios.Length; r++)
            {
                float hz = voice.Pitch * ratios[r] * (1f + 0.01f * MathF.Sin(2f * MathF.PI * (2.1f + r) * t));
                // The frequency wavers, so phase is accumulated step by step; wrapping it to 0..1
                // keeps float precision over long lines.
                phases[r] += hz / sampleRate;
                phases[r] -= MathF.Floor(phases[r]);
                sparkle += MathF.Sin(2f * MathF.PI * phases[r]) * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * (7f + 3f * r) * t));
            }

            buffer[i] += sparkle * level * voice.Shimmer * (0.8f + 0.2f * random.Next());
        }
    }
}
