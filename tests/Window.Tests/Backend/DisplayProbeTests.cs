/*
 * Checks that DisplayProbe splits X display names into host and number, and that it reports an
 * unusable display as text. The environment reaches the probe as a lookup function. The tests
 * therefore pass lambdas and leave the process's own variables alone.
 */
using Engine.Raylib;

namespace Window.Tests.Backend;

public sealed class DisplayProbeTests
{
    /// <summary>
    /// The number follows the last colon, since a bracketed host holds colons itself, and a suffix
    /// such as .0 is dropped: ":99.0" gives 99.
    /// </summary>
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":99.0", "", 99)]
    [InlineData("unix:3", "unix", 3)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("[::1]:12", "[::1]", 12)]
    public void DisplayNamesSplitIntoHostAndNumber(string display, string host, int number)
    {
        Assert.True(DisplayProbe.TryParse(display, out string parsedHost, out int parsedNumber));
        Assert.Equal((host, number), (parsedHost, parsedNumber));
    }

    [Theory]
    [InlineData("")]
    [InlineData("wayland-0")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData(":-1")]
    public void OtherNamesAreNotDisplays(string display)
    {
        Assert.False(DisplayProbe.TryParse(display, out _, out _));
    }

    [Fact]
    public void WaylandAloneIsNoDisplayForAnX11Window()
    {
        string? problem = DisplayProbe.Problem(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null);

        Assert.Equal(DisplayProbe.Missing, problem);
    }

    [Fact]
    public void ADisplayNobodyServesIsAProblemNotACrash()
    {
        string? problem = DisplayProbe.Problem(name => name == "DISPLAY" ? ":987" : null);

        Assert.NotNull(problem);
        Assert.Contains("does not answer", problem, StringComparison.Ordinal);
    }
}
