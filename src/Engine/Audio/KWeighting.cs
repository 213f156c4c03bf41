namespace Engine.Audio;

/// <summary>
/// The loudness weighting of the broadcast loudness standard: a high shelf of about +4 dB above 1.5 kHz (the head's
/// effect) and a high-pass near 38 Hz, worked out for any sample rate.
/// </summary>
public struct KWeighting
{
    private readonly double b0, b1, b2, a1, a2;
    private readonly double c1, c2;
    private double x1, x2, y1, y2;
    private double u1, u2, z1, z2;

    public KWeighting(int sampleRate)
    {
        const double ShelfHz = 1681.974450955533;
        const double ShelfDb = 3.999843853973347;
        const double ShelfQ = 0.7071752369554196;
        double k = Math.Tan(Math.PI * ShelfHz / sampleRate);
        double vh = Math.Pow(10.0, ShelfDb / 20.0);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1.0 + k / ShelfQ + k * k;
        b0 = (vh + vb * k / ShelfQ + k * k) / a0;
        b1 = 2.0 * (k * k - vh) / a0;
        b2 = (vh - vb * k / ShelfQ + k * k) / a0;
        a1 = 2.0 * (k * k - 1.0) / a0;
        a2 = (1.0 - k / ShelfQ + k * k) / a0;

        const double PassHz = 38.13547087602444;
        const double PassQ = 0.5003270373238773;
        k = Math.Tan(Math.PI * PassHz / sampleRate);
        double p0 = 1.0 + k / PassQ + k * k;
        c1 = 2.0 * (k * k - 1.0) / p0;
        c2 = (1.0 - k / PassQ + k * k) / p0;
        x1 = x2 = y1 = y2 = u1 = u2 = z1 = z2 = 0;
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;

        // The high-pass's numerator is 1, -2, 1.
        double z = y - 2.0 * u1 + u2 - c1 * z1 - c2 * z2;
        u2 = u1;
        u1 = y;
        z2 = z1;
        z1 = z;
        return z;
    }
}
