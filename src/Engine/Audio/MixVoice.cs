using System.Runtime.CompilerServices;

namespace Engine.Audio;

/// <summary>One clip sounding in the mixer: where it is in the clip, its volume and its fade.</summary>
public sealed class MixVoice
{
    private readonly float[] samples;
    private readonly double step;
    private double position;
    private float volume;
    private float fade;
    private float fadeStep;

    internal MixVoice(AudioClip clip, object? owner, bool loop, float scale, float ownerVolume, long started, double from, float fadeInSamples, int mixRate)
    {
        Clip = clip;
        Owner = owner;
        Loop = loop;
        Scale = scale;
        OwnerVolume = ownerVolume;
        Started = started;
        samples = clip.Samples;
        step = clip.SampleRate / (double)mixRate;
        position = loop ? Wrap(from, samples.Length) : Math.Max(0, from);
        volume = scale * ownerVolume;
        fade = fadeInSamples > 1f ? 0f : 1f;
        fadeStep = fadeInSamples > 1f ? 1f / fadeInSamples : 0f;
        Done = !loop && position >= samples.Length;
    }

    public AudioClip Clip { get; }

    public SoundCategory Category => Clip.Category;

    public object? Owner { get; }

    public bool Loop { get; }

    /// <summary>The mixer's sample at which it started.</summary>
    public long Started { get; }

    /// <summary>Its own share of its owner's volume.</summary>
    public float Scale { get; internal set; }

    internal float OwnerVolume { get; set; }

    /// <summary>Fading out: stopped, replaced, or made to give way.</summary>
    public bool Released { get; private set; }

    /// <summary>Nothing more to hear: played to its end, or faded out.</summary>
    public bool Done { get; private set; }

    internal void Release(float fadeSamples)
    {
        if (Released)
        {
            return;
        }

        Released = true;
        if (fadeSamples <= 1f || fade <= 0f)
        {
            Done = true;
            return;
        }

        fadeStep = -fade / fadeSamples;
    }

    /// <summary>Adds the next samples into a bus; a change of volume is eased over <paramref name="ramp"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void MixInto(Span<float> bus, float ramp)
    {
        float target = Scale * OwnerVolume;
        int length = samples.Length;
        for (int i = 0; i < bus.Length && !Done; i++)
        {
            if (volume != target)
            {
                volume = target > volume ? MathF.Min(target, volume + ramp) : MathF.Max(target, volume - ramp);
            }

            if (fadeStep != 0f)
            {
                fade += fadeStep;
                if (fade >= 1f)
                {
                    fade = 1f;
                    fadeStep = 0f;
                }
                else if (fade <= 0f)
                {
                    Done = true;
                    break;
                }
            }

            int at = (int)position;
            float part = (float)(position - at);
            float x = samples[at];
            if (part > 0f)
            {
                int next = at + 1 < length ? at + 1 : Loop ? 0 : at;
                x += (samples[next] - x) * part;
            }

            bus[i] += x * volume * fade;
            position += step;
            if (position >= length)
            {
                if (Loop)
                {
                    position -= length;
                }
                else
                {
                    Done = true;
                }
            }
        }
    }

    private static double Wrap(double at, int length) => ((at % length) + length) % length;
}
