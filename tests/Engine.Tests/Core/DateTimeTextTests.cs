/*
 * Checks that DateTimeText writes a moment in one culture-independent form and reads it back under
 * any of the listed cultures. The tests switch the thread's current culture through the nested
 * CurrentCulture, whose Dispose restores the earlier one, so a switch must sit in a using. Text in
 * a culture's own format must still be readable when that culture is passed in, and text that is
 * no date must be refused without an exception.
 */
using System.Globalization;
using Engine.Time;

namespace Engine.Tests.Core;

/// <summary>A saved moment reads back whatever the culture of the machine that wrote it and the one that reads it.</summary>
public sealed class DateTimeTextTests
{
    /// <summary>
    /// Day 3 and month 11 are both valid as either, so a reader that swaps them gets 11 March and
    /// fails the comparison; the 678 ms show that the fraction is dropped.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 11, 3, 21, 7, 45, 678, DateTimeKind.Local);

    /// <summary>The invariant culture, day-first and month-first ones, and some with calendars of their own (Hijri, Buddhist, Persian).</summary>
    private static readonly string[] Names = ["", "en-US", "en-GB", "de-DE", "fr-FR", "ja-JP", "ar-SA", "th-TH", "fa-IR"];

    public static TheoryData<string> Cultures() => [.. Names];

    [Fact]
    public void TheSavedFormIsTheSameOnEveryMachineAndDropsTheFractionOfTheSecond()
    {
        foreach (string name in Names)
        {
            using var culture = new CurrentCulture(name);

            Assert.Equal("2026-11-03T21:07:45", DateTimeText.Format(Moment));
        }
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void WhatOneCultureWritesEveryOtherReads(string writer)
    {
        string text;
        // The block ends before the reading loop, so the writer's culture is no longer current
        // when the text is parsed.
        using (new CurrentCulture(writer))
        {
            text = DateTimeText.Format(Moment);
        }

        foreach (string reader in Names)
        {
            using var culture = new CurrentCulture(reader);

            Assert.True(DateTimeText.TryParse(text, out var read), $"{reader} cannot read \"{text}\"");
            Assert.Equal(DateTimeText.WholeSecond(Moment).Ticks, read.Ticks);
        }
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void TextInTheCulturesOwnFormIsStillRead(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        // The "G" format carries seconds but no fraction, so the expected value is the moment cut
        // to its whole second.
        string old = DateTimeText.WholeSecond(Moment).ToString("G", culture);

        Assert.True(DateTimeText.TryParse(old, culture, out var read), $"\"{old}\" not read in {name}");
        Assert.Equal(DateTimeText.WholeSecond(Moment).Ticks, read.Ticks);
    }

    /// <summary>
    /// The fourth text has the shape of the saved form, but its month, day and hour are out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not a time")]
    [InlineData("2026-13-45T99:00:00")]
    [InlineData("\u0000\u0001")]
    public void TextThatIsNoMomentIsNotRead(string text)
    {
        Assert.False(DateTimeText.TryParse(text, CultureInfo.GetCultureInfo("en-US"), out _));
        Assert.False(DateTimeText.TryParse(text, CultureInfo.InvariantCulture, out _));
    }

    /// <summary>Sets the thread's culture for a test and puts the one before back.</summary>
    private sealed class CurrentCulture : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this captures the culture that
        /// was current before the switch.
        /// </summary>
        private readonly CultureInfo before = CultureInfo.CurrentCulture;

        public CurrentCulture(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }
}
