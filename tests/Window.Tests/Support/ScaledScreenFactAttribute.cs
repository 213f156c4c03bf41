namespace Window.Tests.Support;

/// <summary>A test on a virtual screen of its own that reports a 2x scale: needs Xvfb, xrdb and xdotool.</summary>
public sealed class ScaledScreenFactAttribute : FactAttribute
{
    public ScaledScreenFactAttribute()
    {
        string? missing = new[] { "Xvfb", "xrdb", "xdotool" }.FirstOrDefault(program => !XInput.OnPath(program));
        if (missing is not null)
        {
            Skip = $"{missing} is not installed (the CI script installs it)";
        }
    }
}
