namespace Engine.Raylib;

/// <summary>
/// Decides, on each pass of the window loop, whether the game runs a frame and how long a step it is.
/// Focus and minimise changes reach the game as focus and pause moments. A minimised window runs one frame
/// to deliver the pause and then no more until it is restored, so the game stays where it was and the
/// CPU rests; the first frame after the restore has no time in it at all.
/// </summary>
internal sealed class FramePacer(Runtime runtime, float? fixedStep = null)
{
    private bool focused = true;
    private bool minimised;
    private bool pauseDelivered;
    private double? last;

    public bool IsMinimised => minimised;

    /// <summary>Runs the game's frame when one is due; true when it ran and should be drawn.</summary>
    public bool Advance(double now, bool isFocused, bool isMinimised)
    {
        if (isFocused != focused)
        {
            focused = isFocused;
            runtime.NotifyFocus(isFocused);
        }

        if (isMinimised != minimised)
        {
            minimised = isMinimised;
            runtime.NotifyPause(isMinimised);
            pauseDelivered = false;
            last = null;
        }

        if (minimised)
        {
            if (!pauseDelivered)
            {
                runtime.Frame(0f);
                pauseDelivered = true;
            }

            return false;
        }

        float step = fixedStep ?? (last is { } previous ? (float)(now - previous) : 0f);
        last = now;
        runtime.Frame(step);
        return true;
    }
}
