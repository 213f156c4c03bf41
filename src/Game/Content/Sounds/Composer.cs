/*
 * Builds a whole song as note lists on a sequencer's channels, without rendering any sound.
 * Arrange creates the sequencer and hands it to one method per part, each of which adds its own
 * channels, walks the song by step or bar, and looks up the current chord through ChordAt.
 * Patterns are strings read one character per step and wrapped by their own length, while the lead
 * plan gives one letter per phrase. Only the melody draws random numbers, from the style's seed.
 */
namespace Game.Content.Sounds;

/// <summary>
/// Turns a <see cref="SongStyle"/> into an arrangement: drums and bass from their patterns, pad chords,
/// an arpeggio, and a melody written from seeded choices. The melody leans on chord tones on strong beats
/// and steps through the scale in between, avoiding notes a semitone off the chord, so it stays consonant;
/// phrases come back by letter, which is what makes a loop sound like a tune. Every part follows the loop's
/// <see cref="SongArc"/>: full, a breakdown without drums and bass, and a build back.
/// </summary>
public static class Composer
{
    /// <summary>
    /// Two bars, as WritePhrase counts 16 steps to a bar when it looks up chords.
    /// </summary>
    private const int PhraseSteps = 32;

    public static Sequencer Arrange(SongStyle style, int sampleRate)
    {
        var song = new Sequencer(style.Bpm, style.Bars, sampleRate)
        {
            ReverbSize = style.ReverbSize,
            ReverbReturn = style.ReverbReturn,
        };
        AddDrums(song, style);
        AddBass(song, style);
        AddPad(song, style);
        AddArpeggio(song, style);
        AddMelody(song, style);
        return song;
    }

    /// <summary>
    /// The progression repeats for the length of the song: with four chords, bar 5 takes the one at
    /// index 1. It needs at least one chord, or the remainder divides by zero.
    /// </summary>
    private static Chord ChordAt(SongStyle style, int bar) => style.Progression[bar % style.Progression.Length];

    /// <summary>The chord's root placed at or above the floor, within an octave.</summary>
    private static int RootAbove(SongStyle style, Chord chord, int floor) => floor + Chord.Modulo(style.Key + chord.Root - floor, 12);

    public static SongArc ArcOf(SongStyle style) => new(style.Bars);

    private static void AddDrums(Sequencer song, SongStyle style)
    {
        var arc = ArcOf(style);
        var kick = song.AddChannel(style.KickDrum, style.KickGain);
        var snare = song.AddChannel(style.SnareDrum, style.SnareGain, 0.2f);
        var hat = song.AddChannel(style.HatDrum, style.HatGain, 0.05f);
        var open = song.AddChannel(style.OpenHatDrum, style.HatGain, 0.2f);
        for (int step = 0; step < song.Steps; step++)
        {
            int bar = step / song.StepsPerBar;
            int inBar = step % song.StepsPerBar;
            float rhythm = arc.Rhythm(bar);

            // In the breakdown only the hats tick on, softly, to keep the time.
            float hats = arc.InBreakdown(bar) ? SongArc.Soft * 0.7f : rhythm;
            Hit(kick, style.Kick, step, step, rhythm);
            // Bars 3, 7, 11 and so on take the fill instead of the snare pattern. It is indexed
            // from the bar's own start, so it begins at its first character each time, whereas the
            // other patterns run on across bars.
            if (style.Fill is not null && bar % 4 == 3)
            {
                Hit(snare, style.Fill, inBar, step, rhythm);
            }
            else
            {
                Hit(snare, style.Snare, step, step, rhythm);
            }

            Hit(hat, style.Hat, step, step, hats);
            Hit(open, style.OpenHat, step, step, rhythm);
            // The crash is an accent on the open hat's channel, on a bar's first step. Bar 0
            // qualifies for any positive CrashEvery, but a rhythm level of zero silences it.
            if (style.CrashEvery > 0 && inBar == 0 && bar % style.CrashEvery == 0 && rhythm > 0f)
            {
                open.Play(step, 1, 60, 1.4f * rhythm);
            }
        }
    }

    private static void Hit(Channel channel, string pattern, int index, int step, float level)
    {
        // The length check also protects the remainder below from an empty pattern.
        if (pattern.Length == 0 || level <= 0f)
        {
            return;
        }

        float velocity = pattern[index % pattern.Length] switch
        {
            'X' => 1f,
            'x' => 0.75f,
            'o' => 0.4f,
            _ => 0f,
        };
        if (velocity > 0f)
        {
            channel.Play(step, 1, 60, velocity * level);
        }
    }

    /// <summary>
    /// A note symbol opens a note, '-' holds it, and any other symbol closes it, so a note is only
    /// added once its end is known. With "R--." the note opens at step 0 and is played at step 3
    /// with a length of 3. A '-' with no note open does nothing.
    /// </summary>
    private static void AddBass(Sequencer song, SongStyle style)
    {
        if (style.Bass.Length == 0)
        {
            return;
        }

        var arc = ArcOf(style);
        var bass = song.AddChannel(new Channel(style.BassInstrument, style.BassGain, 0f) { Legato = 0.85f });
        int start = -1;
        int midi = 0;
        for (int step = 0; step <= song.Steps; step++)
        {
            // One extra step past the end reads as a rest, which closes a note still held when the
            // song finishes.
            char symbol = step == song.Steps ? '.' : style.Bass[step % style.Bass.Length];
            if (symbol == '-')
            {
                continue;
            }

            if (start >= 0)
            {
                bass.Play(start, step - start, midi, (start % 4 == 0 ? 1f : 0.8f) * arc.Level(start / song.StepsPerBar));

                start = -1;
            }

            if (symbol == '.')
            {
                continue;
            }

            var chord = ChordAt(style, step / song.StepsPerBar);
            // The chord is read where the note starts, so a note held over a bar line keeps its
            // pitch even if the chord changes.
            int root = RootAbove(style, chord, style.BassFloor);
            // 'T' takes the chord's second tone, which is a third or, in a suspended chord, the
            // second or fourth. 'L' can go below the floor: a root of 28 gives 23.
            midi = symbol switch
            {
                'O' => root + 12,
                'F' => root + 7,
                'T' => root + chord.Intervals[1],
                'L' => root - 5,
                _ => root,
            };
            start = step;
        }
    }

    private static void AddPad(Sequencer song, SongStyle style)
    {
        if (style.Pad is null)
        {
            return;
        }

        var pad = song.AddChannel(new Channel(style.Pad, style.PadGain, 0.5f) { Legato = 0.97f });
        int bar = 0;
        while (bar < style.Bars)
        {
            var chord = ChordAt(style, bar);
            int bars = 1;
            // Chords compare by root and quality, so equal neighbours merge into one long note.
            // The run stops at the last bar and does not join up with the loop's start.
            while (bar + bars < style.Bars && ChordAt(style, bar + bars) == chord)
            {
                bars++; // a held chord swells once rather than restriking each bar
            }

            foreach (int interval in chord.Intervals)
            {
                int pitchClass = style.Key + chord.Root + interval;
                // Moves each tone into the octave from six below the centre to five above,
                // whatever the chord's root, so the pad stays in one register. With a centre of 60
                // the window starts at 54, and pitch class 7 lands on 54 + 1 = 55.
                int midi = style.PadCentre - 6 + Chord.Modulo(pitchClass - (style.PadCentre - 6), 12);
                pad.Play(bar * song.StepsPerBar, bars * song.StepsPerBar, midi, 0.8f);
            }

            bar += bars;
        }
    }

    private static void AddArpeggio(Sequencer song, SongStyle style)
    {
        if (style.ArpeggioInstrument is null || style.Arpeggio.Length == 0)
        {
            return;
        }

        var arc = ArcOf(style);
        var arpeggio = song.AddChannel(new Channel(style.ArpeggioInstrument, style.ArpeggioGain, 0.3f) { Legato = 0.7f });
        for (int step = 0; step < song.Steps; step++)
        {
            int bar = step / song.StepsPerBar;
            // Each plan character covers two bars, and '-' rests the arpeggio for both.
            if (style.ArpeggioPlan.Length > 0 && style.ArpeggioPlan[bar / 2 % style.ArpeggioPlan.Length] == '-')
            {
                continue;
            }

            char symbol = style.Arpeggio[step % style.Arpeggio.Length];
            if (symbol is < '0' or > '9')
            {
                continue;
            }

            var chord = ChordAt(style, bar);
            int[] intervals = chord.Intervals;
            int index = symbol - '0';
            // Digits count up the chord tones and carry on an octave higher when they run out. On
            // a triad, 4 gives index 4 % 3 = 1 and one octave up, so the second tone plus 12.
            int midi = RootAbove(style, chord, style.ArpeggioFloor) + intervals[index % intervals.Length] + 12 * (index / intervals.Length);
            arpeggio.Play(step, 1, midi, (step % 4 == 0 ? 1f : 0.7f) * arc.Level(bar));
        }
    }

    private static void AddMelody(Sequencer song, SongStyle style)
    {
        if (style.LeadPlan.Length == 0 || style.LeadRhythms.Length == 0)
        {
            return;
        }

        var arc = ArcOf(style);
        var lead = song.AddChannel(new Channel(style.Lead, style.LeadGain, 0.35f) { Legato = 0.92f });
        var scale = ScaleNotes(style);
        var random = new NoiseSource(style.Seed);
        var phrases = new Dictionary<char, List<Note>>();
        // The plan is not repeated: the melody ends with the plan or with the song, whichever
        // comes first.
        for (int p = 0; p < style.LeadPlan.Length && p * PhraseSteps < song.Steps; p++)
        {
            char letter = style.LeadPlan[p];
            if (letter == '-')
            {
                continue;
            }

            int start = p * PhraseSteps;
            // A phrase is written when its letter first appears and reused afterwards. Reordering
            // the letters therefore changes which random draws each phrase gets, and so its tune.
            if (!phrases.TryGetValue(letter, out var phrase))
            {
                // 'A' takes the first rhythm, and with two rhythms 'C' takes it again. Letters
                // should not come before 'A', as the index could turn negative.
                string rhythm = style.LeadRhythms[(letter - 'A') % style.LeadRhythms.Length];
                phrase = WritePhrase(style, scale, rhythm, start / song.StepsPerBar, ref random);
                phrases[letter] = phrase;
            }

            foreach (var note in phrase)
            {
                int step = start + note.Step;
                var chord = ChordAt(style, step / song.StepsPerBar);
                // Fitted again because a returning phrase may lie over other chords than those it
                // was written for.
                int midi = Fit(style, scale, chord, note.Midi, IsStrong(note));
                lead.Play(step, note.Steps, midi, note.Velocity * arc.Level(step / song.StepsPerBar));
            }
        }
    }

    /// <summary>
    /// Strong means on every eighth step, or held for four steps or more. The pitch plays no part,
    /// so WritePhrase can ask before it has settled one.
    /// </summary>
    private static bool IsStrong(Note note) => note.Step % 8 == 0 || note.Steps >= 4;

    private static List<int> ScaleNotes(SongStyle style)
    {
        var notes = new List<int>();
        // Both ends are included and the list comes out ascending, which the index steps in
        // WritePhrase and the search in Nearest rely on. The range must hold at least one scale
        // note, or the clamp in WritePhrase throws.
        for (int midi = style.LeadLow; midi <= style.LeadHigh; midi++)
        {
            if (Array.IndexOf(style.Scale, Chord.Modulo(midi - style.Key, 12)) >= 0)
            {
                notes.Add(midi);
            }
        }

        return notes;
    }

    /// <summary>A two-bar phrase on the rhythm, as notes relative to its first step.</summary>
    private static List<Note> WritePhrase(SongStyle style, List<int> scale, string rhythm, int firstBar, ref NoiseSource random)
    {
        var notes = new List<Note>();
        int index = scale.Count / 2;
        int centre = index;
        for (int step = 0; step < rhythm.Length; step++)
        {
            if (rhythm[step] != 'x')
            {
                continue;
            }

            int length = 1;
            while (step + length < rhythm.Length && rhythm[step + length] == '-')
            {
                length++;
            }

            int move = random.Range(-2, 3);
            if (move == 0 && random.Unit() < 0.6f)
            {
                move = index > centre ? -1 : 1; // repeated notes are fine now and then, not often
            }

            // Keeps the walk within four scale places of the centre where it can: with centre 7
            // and index 11, a move of 1 would reach 12, so it becomes -1 and lands on 10.
            if (Math.Abs(index + move - centre) > 4)
            {
                move = -move; // drift back towards the middle of the range
            }

            index = Math.Clamp(index + move, 0, scale.Count - 1);
            // True when no further 'x' follows, even if rests do.
            bool last = step + length >= rhythm.Length || rhythm.IndexOf('x', step + length) < 0;
            var chord = ChordAt(style, firstBar + step / 16);
            var note = new Note(step, length, scale[index], 0.8f);
            // The final note goes to the nearest chord root in the scale, so the phrase comes to
            // rest; the others are fitted by their strength.
            int midi = last ? Nearest(scale, index, m => Chord.Modulo(m - style.Key - chord.Root, 12) == 0)
                : Fit(style, scale, chord, scale[index], IsStrong(note));
            // The walk goes on from the fitted note, not the drawn one, so the next move is
            // measured from what is heard.
            index = scale.IndexOf(midi);
            notes.Add(note with { Midi = midi, Velocity = IsStrong(note) ? 0.95f : 0.8f });
        }

        return notes;
    }

    /// <summary>Keeps a note consonant with the chord under it: chord tones on strong beats, no semitone rubs between.</summary>
    private static int Fit(SongStyle style, List<int> scale, Chord chord, int midi, bool strong)
    {
        int index = scale.IndexOf(midi);
        if (index < 0)
        {
            index = scale.Count / 2;
        }

        // Over C major in the key of C, a strong F (65) moves to E (64). A weak D (62) stays,
        // having no chord tone a semitone away.
        return strong
            ? Nearest(scale, index, m => chord.Contains(m, style.Key))
            : Nearest(scale, index, m => !chord.Clashes(m, style.Key));
    }

    private static int Nearest(List<int> scale, int index, Func<int, bool> fits)
    {
        // Searches outwards from the note itself, trying the lower side first, so ties go down. If
        // nothing in the scale fits, the starting note is returned unchanged.
        for (int distance = 0; distance < scale.Count; distance++)
        {
            if (index - distance >= 0 && fits(scale[index - distance]))
            {
                return scale[index - distance];
            }

            if (index + distance < scale.Count && fits(scale[index + distance]))
            {
                return scale[index + distance];
            }
        }

        return scale[index];
    }
}
