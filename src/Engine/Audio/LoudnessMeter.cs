namespace Engine.Audio;

/// <summary>
/// Loudness as the broadcast standard measures it, in LUFS: the K-weighted mean square over 100 ms pieces, read as
/// momentary (400 ms windows), short-term (3 s windows) and integrated (gated at -70 LUFS and 10 LU under the
/// ungated level). Silence reads negative infinity.
/// </summary>
public sealed class LoudnessMeter
{
    public const int MomentaryPieces = 4;
    public const int ShortTermPieces = 30;

    private const double AbsoluteGate = -70.0;
    private const double RelativeGate = -10.0;

    private readonly List<double> pieces = [];
    private readonly int pieceLength;
    private KWeighting weighting;
    private double sum;
    private int count;

    public LoudnessMeter(int sampleRate)
    {
        pieceLength = Math.Max(1, sampleRate / 10);
        weighting = new KWeighting(sampleRate);
    }

    /// <summary>Seconds measured, whole 100 ms pieces only.</summary>
    public double Seconds => pieces.Count / 10.0;

    public static double ToLufs(double meanSquare) => meanSquare > 0 ? -0.691 + 10.0 * Math.Log10(meanSquare) : double.NegativeInfinity;

    /// <summary>The loudest 400 ms of a clip; a clip shorter than that is heard in a window of that length.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int sampleRate) => Measured(samples, sampleRate).MaxOver(MomentaryPieces);

    /// <summary>The loudest 3 s of a clip.</summary>
    public static double ShortTermMax(ReadOnlySpan<float> samples, int sampleRate) => Measured(samples, sampleRate).MaxOver(ShortTermPieces);

    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate) => Measured(samples, sampleRate).Integrated();

    public void Add(ReadOnlySpan<float> samples)
    {
        foreach (float x in samples)
        {
            double y = weighting.Process(x);
            sum += y * y;
            if (++count == pieceLength)
            {
                pieces.Add(sum / pieceLength);
                sum = 0;
                count = 0;
            }
        }
    }

    /// <summary>Closes a part-filled last piece, as if silence followed.</summary>
    public void Flush()
    {
        if (count > 0)
        {
            pieces.Add(sum / pieceLength);
            sum = 0;
            count = 0;
        }
    }

    /// <summary>The loudest window of the given number of 100 ms pieces; less sound than a window is padded with silence.</summary>
    public double MaxOver(int window)
    {
        double best = 0;
        double running = 0;
        int length = Math.Max(pieces.Count, window);
        for (int i = 0; i < length; i++)
        {
            running += Piece(i);
            if (i >= window)
            {
                running -= Piece(i - window);
            }

            if (i >= window - 1)
            {
                best = Math.Max(best, running / window);
            }
        }

        return ToLufs(best);
    }

    public double Integrated()
    {
        var blocks = new List<double>();
        double running = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            running += pieces[i];
            if (i >= MomentaryPieces)
            {
                running -= pieces[i - MomentaryPieces];
            }

            if (i >= MomentaryPieces - 1)
            {
                blocks.Add(running / MomentaryPieces);
            }
        }

        double loud = Gated(blocks, AbsoluteGate);
        return double.IsNegativeInfinity(loud) ? loud : Gated(blocks, Math.Max(AbsoluteGate, loud + RelativeGate));
    }

    private double Piece(int index) => index < pieces.Count ? pieces[index] : 0;

    private static double Gated(List<double> blocks, double gate)
    {
        double total = 0;
        int kept = 0;
        foreach (double block in blocks)
        {
            if (ToLufs(block) > gate)
            {
                total += block;
                kept++;
            }
        }

        return kept > 0 ? ToLufs(total / kept) : double.NegativeInfinity;
    }

    private static LoudnessMeter Measured(ReadOnlySpan<float> samples, int sampleRate)
    {
        var meter = new LoudnessMeter(sampleRate);
        meter.Add(samples);
        meter.Flush();
        return meter;
    }
}
