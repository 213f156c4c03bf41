/*
 * Checks the drawn interface art in DrawnArt.Library.Ui by its sizes and pixels, so a redraw is
 * held to the layout rules and not to an exact picture. Sprites are read straight from their
 * row-by-row pixel arrays, while DrawnArt supplies the measures for how far two sprites differ and
 * how bright one is. The tests change nothing in the shared library and can run in any order.
 */
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Tests.Art;

public sealed class UiArtTests
{
    private static UiArt Ui => DrawnArt.Library.Ui;

    [Fact]
    public void BarFillsFitTheSlotOfTheirFrame()
    {
        // Health bars in all colours share one frame, and the power gauge is added as one more
        // frame and fill pair. The inset is taken off both sides, so a frame 100 wide with an
        // inset of 4 needs a fill 92 wide.
        foreach (var (frame, fill) in Enum.GetValues<BarColor>().Select(c => (Ui.HealthBarFrame, Ui.HealthBarFill(c))).Append((Ui.PowerGaugeFrame, Ui.PowerGaugeFill)))
        {
            Assert.Equal(frame.Width - 2 * Ui.BarInset, fill.Width);
            Assert.Equal(frame.Height - 2 * Ui.BarInset, fill.Height);
        }
    }

    [Fact]
    public void PlayerAndEnemyBarsDifferInColour()
    {
        // Pixels run row by row, so the centre of a 10 by 4 sprite is 2 * 10 + 5 = 25.
        static Color Middle(Sprite s) => s.Pixels[(s.Height / 2) * s.Width + s.Width / 2];

        var green = Middle(Ui.HealthBarFill(BarColor.Green));
        var blue = Middle(Ui.HealthBarFill(BarColor.Blue));
        var red = Middle(Ui.HealthBarFill(BarColor.Red));

        Assert.True(green.G > green.R && green.G > green.B);
        Assert.True(blue.B > blue.R && blue.B > blue.G);
        Assert.True(red.R > red.G && red.R > red.B);
    }

    [Fact]
    public void PanelCanBeNineSliced()
    {
        var panel = Ui.Panel;
        int border = Ui.PanelBorder;

        // The two borders together must leave at least one pixel column for the stretched middle.
        Assert.InRange(border * 2, 1, panel.Width - 1);
        for (int y = border; y < panel.Height - border; y++)
        {
            for (int x = border; x < panel.Width - border; x++)
            {
                Assert.Equal(255, panel.Pixels[y * panel.Width + x].A);
            }
        }

        // The pixel one step in from the corner must be nearly clear, while the stretched middle
        // above has to be fully opaque.
        Assert.True(panel.Pixels[1 * panel.Width + 1].A < 16, "rounded corners are clear");
    }

    [Fact]
    public void ButtonsOfEachColourAndEveryIconDiffer()
    {
        var buttons = Enum.GetValues<ButtonColor>().Select(Ui.Button).ToArray();
        var icons = Enum.GetValues<UiIcon>().Select(Ui.IconButton).ToArray();

        Assert.All(buttons, b => Assert.InRange(Ui.ButtonBorder * 2, 1, b.Height));
        for (int a = 0; a < icons.Length; a++)
        {
            for (int b = a + 1; b < icons.Length; b++)
            {
                Assert.True(DrawnArt.ShareDifferent(icons[a], icons[b]) > 0.02f, $"{icons[a]} and {icons[b]}");
            }
        }

        for (int a = 0; a < buttons.Length; a++)
        {
            for (int b = a + 1; b < buttons.Length; b++)
            {
                // Buttons must differ over more than half of their share, against 2 percent for
                // icons, because a colour change covers the face and an icon change a small part.
                Assert.True(DrawnArt.ShareDifferent(buttons[a], buttons[b]) > 0.5f, $"{buttons[a]} and {buttons[b]}");
            }
        }
    }

    [Fact]
    public void AFilledStarOutshinesAnEmptyOne() =>
        Assert.True(DrawnArt.Brightness(Ui.Star(true)) > DrawnArt.Brightness(Ui.Star(false)) + 60);
}
