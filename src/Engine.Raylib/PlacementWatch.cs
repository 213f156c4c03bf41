using Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Follows the window's size, position and fullscreen state, and tells of a change once it has held for a moment, so
/// a drag of the window's edge is one change and not a hundred; the windowed size is kept through fullscreen.
/// </summary>
internal sealed class PlacementWatch(Action<WindowPlacement>? changed)
{
    private const double Settle = 0.5;

    private WindowPlacement? told;
    private WindowPlacement? seen;
    private double seenSince;
    private WindowPlacement windowed;
    private bool hasWindowed;

    /// <summary>Takes the windowed placement before anything switches to fullscreen.</summary>
    public void Seed() => _ = Current();

    public void Watch(double now)
    {
        if (changed is null)
        {
            return;
        }

        var current = Current();
        if (current != seen)
        {
            seen = current;
            seenSince = now;
        }
        else if (current != told && now - seenSince >= Settle)
        {
            Tell(current);
        }
    }

    /// <summary>The run ends: the last placement is told even if it had no time to settle.</summary>
    public void Final()
    {
        if (changed is not null && Current() is var current && current != told)
        {
            Tell(current);
        }
    }

    private void Tell(WindowPlacement placement)
    {
        told = placement;
        changed!(placement);
    }

    private WindowPlacement Current()
    {
        bool fullscreen = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!fullscreen && !RL.IsWindowMinimized())
        {
            var at = RL.GetWindowPosition();
            windowed = new WindowPlacement(RL.GetScreenWidth(), RL.GetScreenHeight(), (int)at.X, (int)at.Y, false);
            hasWindowed = true;
        }

        return hasWindowed ? windowed with { Fullscreen = fullscreen } : new WindowPlacement(RL.GetScreenWidth(), RL.GetScreenHeight(), 0, 0, fullscreen);
    }
}
