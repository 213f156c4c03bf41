using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// A small room: four damped combs in parallel, then two all-passes to smear them. Cheap enough to run over
/// a whole music loop at start-up. With loop set, the tail of the end carries on into the start.
/// </summary>
public sealed class Reverb
{
    /// <summary>Seconds of a loop's end run through the room first, so its tail is already ringing at the start.</summary>
    public const float LoopPrimeSeconds = 4f;

    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly int[] combLengths;
    private readonly int[] allPassLengths;
    private readonly int sampleRate;

    public Reverb(int sampleRate, float size = 0.8f, float damping = 0.3f)
    {
        this.sampleRate = sampleRate;
        float scale = sampleRate / 44100f;
        combLengths = new int[CombLengths.Length];
        for (int i = 0; i < combLengths.Length; i++)
        {
            combLengths[i] = Math.Max(1, (int)(CombLengths[i] * scale * (0.6f + 0.5f * size)));
        }

        allPassLengths = new int[AllPassLengths.Length];
        for (int i = 0; i < allPassLengths.Length; i++)
        {
            allPassLengths[i] = Math.Max(1, (int)(AllPassLengths[i] * scale));
        }

        Feedback = 0.7f + 0.26f * Math.Clamp(size, 0f, 1f);
        Damping = Math.Clamp(damping, 0f, 0.95f);
    }

    public float Feedback { get; }

    public float Damping { get; }

    /// <summary>Adds the room's answer to the input, scaled by wet.</summary>
    public void Apply(float[] buffer, float wet, bool loop = false)
    {
        var output = new float[buffer.Length];
        Process(buffer, output, loop);
        Mix.Add(buffer, output, 0, wet);
    }

    /// <summary>
    /// Writes only the room's answer to the input into output. The combs run side by side, so each is run
    /// over the whole buffer in turn and summed, then the all-passes follow one after the other.
    /// </summary>
    public void Process(float[] input, float[] output, bool loop)
    {
        Array.Clear(output);
        int prime = loop ? Math.Min(input.Length, (int)(LoopPrimeSeconds * sampleRate)) : 0;
        foreach (int length in combLengths)
        {
            Comb(input, output, new float[length], prime);
        }

        foreach (int length in allPassLengths)
        {
            AllPass(output, new float[length], prime);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Comb(float[] input, float[] output, float[] line, int prime)
    {
        float feedback = Feedback;
        float damping = Damping;
        float state = 0f;
        int at = 0;
        for (int n = input.Length - prime; n < input.Length; n++)
        {
            float delayed = line[at];
            state = delayed * (1f - damping) + state * damping;
            line[at] = input[n] * 0.25f + state * feedback;
            at = at + 1 == line.Length ? 0 : at + 1;
        }

        for (int n = 0; n < input.Length; n++)
        {
            float delayed = line[at];
            state = delayed * (1f - damping) + state * damping;
            line[at] = input[n] * 0.25f + state * feedback;
            at = at + 1 == line.Length ? 0 : at + 1;
            output[n] += delayed;
        }
    }

    /// <summary>On a loop the all-pass is primed on the end of its own input, which is the combs' answer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AllPass(float[] signal, float[] line, int prime)
    {
        int at = 0;
        for (int n = signal.Length - prime; n < signal.Length; n++)
        {
            float delayed = line[at];
            line[at] = signal[n] + delayed * 0.5f;
            at = at + 1 == line.Length ? 0 : at + 1;
        }

        for (int n = 0; n < signal.Length; n++)
        {
            float x = signal[n];
            float delayed = line[at];
            line[at] = x + delayed * 0.5f;
            at = at + 1 == line.Length ? 0 : at + 1;
            signal[n] = delayed - x * 0.5f;
        }
    }
}
