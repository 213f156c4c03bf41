using Engine.Raylib;

namespace Window.Tests.Support;

/// <summary>A window test that sends real X events: skipped, with the reason, without a display or without xdotool.</summary>
public sealed class XInputFactAttribute : FactAttribute
{
    public XInputFactAttribute()
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Skip = $"{problem} (run under Xvfb to include the window tests)";
        }
        else if (!XInput.Available)
        {
            Skip = "xdotool is not installed (the CI script installs it)";
        }
    }
}
