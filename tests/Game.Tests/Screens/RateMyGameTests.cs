/*
 * Checks the rating panel by itself, in a headless runtime that holds nothing else the test adds.
 * Panel builds it with a given store link, the test calls one of its two handlers directly, and
 * the preferences and link opener show what was kept and opened.
 */
using Engine;
using Engine.Platform;
using Engine.Prefs;
using Engine.Scenes;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Screens;

public sealed class RateMyGameTests
{
    /// <summary>
    /// The rating is saved in both cases; they differ in the list of opened links.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("https://example.org/tower-duel", new[] { "https://example.org/tower-duel" })]
    public void RatingIsRememberedAndOpensTheStorePageOnlyWhenThereIsOne(string link, string[] opened)
    {
        var (runtime, rate) = Panel(link);
        // Taken before the call, so that a save made while the panel was set up does not count.
        int saves = ((MemoryPreferences)runtime.Prefs).SaveCount;

        rate.OpenLinkRateApp();

        Assert.Equal(1, runtime.Prefs.GetInt(PrefKeys.Rated));
        Assert.True(((MemoryPreferences)runtime.Prefs).SaveCount > saves);
        Assert.Equal(opened, ((RecordingLinkOpener)runtime.Links).Opened);
        Assert.False(rate.Object.ActiveSelf);
    }

    [Fact]
    public void NotNowOnlyClosesThePanel()
    {
        var (runtime, rate) = Panel("https://example.org/tower-duel");

        rate.ExitRate();

        Assert.Equal(0, runtime.Prefs.GetInt(PrefKeys.Rated));
        Assert.Empty(((RecordingLinkOpener)runtime.Links).Opened);
        Assert.False(rate.Object.ActiveSelf);
    }

    private static (Runtime Runtime, RateMyGame Rate) Panel(string link)
    {
        var runtime = Runtime.CreateHeadless();
        var panel = new SceneObject(runtime, "CanvasRateUs");
        // The link is set before the panel joins the world, so it is there from the component's
        // first moment.
        var rate = panel.AddComponent(new RateMyGame { storeLink = link });
        runtime.AddRoot(panel);
        return (runtime, rate);
    }
}
