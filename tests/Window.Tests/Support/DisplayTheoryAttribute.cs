using Engine.Raylib;

namespace Window.Tests.Support;

/// <summary>A theory that needs a display; skipped without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Skip = $"{problem} (run under Xvfb to include the window tests)";
        }
    }
}
