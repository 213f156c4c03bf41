using System.Runtime;

namespace Game.Content.Loading;

/// <summary>
/// Keeps the garbage collector out of the start-up's making of art and sound. That work allocates some hundreds of
/// megabytes of short-lived canvases and masks on every core at once, and each collection stops all the threads:
/// without it the cores spend much of the start-up waiting on one another. What is left afterwards is collected at once.
/// </summary>
internal static class QuietCollector
{
    /// <summary>
    /// Room for the busiest part of the making; when it is used up, collections simply resume. Measured on 15 cores: a
    /// budget for all of it (about a gigabyte) started no faster and held 620 MB of memory instead of 215; none at all
    /// started some 5 % slower.
    /// </summary>
    public const long Budget = 1L << 26;

    /// <summary>True when collections are held off from now on.</summary>
    public static bool Begin()
    {
        try
        {
            return GC.TryStartNoGCRegion(Budget);
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // More than this runtime allows, or a region already open (another runtime in the process): collect as usual.
            return false;
        }
    }

    public static void End(bool begun)
    {
        if (!begun)
        {
            return;
        }

        // The region ends by itself when the budget runs out; ending it then would throw.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            GC.EndNoGCRegion();
        }

        GC.Collect();
    }
}
