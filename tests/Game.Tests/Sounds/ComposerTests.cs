/*
 * Checks the arranged songs against the rules of their styles, and the way a rendered loop wraps.
 * Part arranges a track afresh and picks out one channel by its instrument, and ChordUnder gives
 * the chord that a note has to fit. The last test builds its own one-bar song instead of using a
 * track.
 */
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

public sealed class ComposerTests
{
    private const int Rate = SoundBank.SampleRate;

    public static TheoryData<int> Tracks => [0, 1, 2, 3];

    private static SongStyle Style(int track) => Bank.Shared.Music.Styles[track];

    private static (Sequencer Song, Channel Channel) Part(int track, Func<SongStyle, Instrument?> instrument)
    {
        var style = Style(track);
        var song = Composer.Arrange(style, Rate);
        // Matched by reference, so exactly one channel must hold the style's own instrument
        // object; none or two would throw.
        return (song, song.Channels.Single(c => ReferenceEquals(c.Instrument, instrument(style))));
    }

    /// <summary>
    /// Whole bars are counted and wrapped round the progression: with 16 steps a bar and four
    /// chords, step 70 lies in bar 4 and gets chord 0.
    /// </summary>
    private static Chord ChordUnder(SongStyle style, Sequencer song, Note note) => style.Progression[note.Step / song.StepsPerBar % style.Progression.Length];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheMelodyStaysInRangeAndOnTheChordWhereItMatters(int track)
    {
        var style = Style(track);
        var (song, lead) = Part(track, s => s.Lead);

        Assert.NotEmpty(lead.Notes);
        foreach (var note in lead.Notes)
        {
            var chord = ChordUnder(style, song, note);
            Assert.InRange(note.Midi, style.LeadLow, style.LeadHigh);
            Assert.Contains(Chord.Modulo(note.Midi - style.Key, 12), style.Scale);
            Assert.False(chord.Clashes(note.Midi, style.Key), $"note {note.Midi} at step {note.Step} rubs against the chord");
            // Notes on a half bar, or held for four steps or more, must be chord tones; short
            // notes elsewhere need only be in the scale and not clash.
            if (note.Step % 8 == 0 || note.Steps >= 4)
            {
                Assert.True(chord.Contains(note.Midi, style.Key), $"note {note.Midi} at step {note.Step} is off the chord");
            }

            Assert.True(note.Step + note.Steps <= song.Steps);
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void APhraseLetterComesBackAsTheSameTune(int track)
    {
        var style = Style(track);
        var (_, lead) = Part(track, s => s.Lead);
        // Each letter of the plan covers 32 steps. In a plan such as "ABAC" the two A phrases
        // start at steps 0 and 64. Only starts and lengths within the phrase are compared, so
        // pitches may differ.
        int first = style.LeadPlan.IndexOf('A');
        int again = style.LeadPlan.IndexOf('A', first + 1);

        var one = lead.Notes.Where(n => n.Step / 32 == first).Select(n => (n.Step % 32, n.Steps)).ToArray();
        var two = lead.Notes.Where(n => n.Step / 32 == again).Select(n => (n.Step % 32, n.Steps)).ToArray();

        Assert.True(again > first, "the plan repeats its first phrase");
        Assert.NotEmpty(one);
        Assert.Equal(one, two);
        Assert.True(lead.Notes.Select(n => n.Midi).Distinct().Count() >= 4, "a tune needs more than three pitches");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheBassPlaysTheChordFromBelow(int track)
    {
        var style = Style(track);
        var (song, bass) = Part(track, s => s.BassInstrument);

        Assert.NotEmpty(bass.Notes);
        Assert.All(bass.Notes, note =>
        {
            Assert.True(ChordUnder(style, song, note).Contains(note.Midi, style.Key), $"bass {note.Midi} at step {note.Step}");
            Assert.True(note.Midi < style.LeadLow - 12);
        });
        Assert.Contains(bass.Notes, n => n.Step == 0); // the loop opens on the bass
    }

    [Fact]
    public void ALoopIsARingSoTheLastNoteRingsOnIntoTheFirstBar()
    {
        // One bar at 120 beats a minute lasts 2 s. The note on step 15, the last of 16, starts at
        // 1.875 s and rings past the end; without reverb, what is heard at the loop's start is
        // that note alone.
        var song = new Sequencer(120f, 1, Rate) { ReverbReturn = 0f };
        song.AddChannel(new BellInstrument { Decay = 1f }, 1f).Play(15, 1, 69, 1f);

        var loop = song.RenderLoop();
        var once = song.RenderOnce(1f);

        Assert.Equal(Rate * 2, loop.Length);
        Assert.True(Signal.Rms(loop.AsSpan(0, Rate / 10)) > 0.05, "the tail did not wrap round");
        Assert.Equal(0.0, Signal.Rms(once.AsSpan(0, Rate / 10)));
        // The single render holds the tail after the 2 s mark, and the loop must carry the same
        // samples at its beginning.
        Assert.True(loop.AsSpan(0, Rate / 10).SequenceEqual(once.AsSpan(Rate * 2, Rate / 10)), "the wrapped tail is the note's own tail");
    }
}
