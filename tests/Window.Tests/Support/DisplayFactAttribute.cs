using Engine.Raylib;

namespace Window.Tests.Support;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display to open it on.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Skip = $"{problem} (run under Xvfb to include the window tests)";
        }
    }
}
