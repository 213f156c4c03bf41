using System.Runtime.CompilerServices;

namespace Game.Content.Sounds;

/// <summary>
/// Tempo, bars and a sixteenth-note grid, with channels of notes. A loop renders as a ring: notes that ring past
/// the last bar land again on the first, and the room is run round twice, so the end flows into the start.
/// </summary>
public sealed class Sequencer(float bpm, int bars, int sampleRate, int beatsPerBar = 4)
{
    public const int StepsPerBeat = 4;

    public float Bpm { get; } = bpm;

    public int Bars { get; } = bars;

    public int BeatsPerBar { get; } = beatsPerBar;

    public int SampleRate { get; } = sampleRate;

    public int Beats => Bars * BeatsPerBar;

    public int StepsPerBar => BeatsPerBar * StepsPerBeat;

    public int Steps => Beats * StepsPerBeat;

    public double SamplesPerBeat => SampleRate * 60.0 / Bpm;

    /// <summary>The loop's length: a whole number of beats, to the nearest sample.</summary>
    public int LengthSamples => (int)Math.Round(Beats * SamplesPerBeat);

    public List<Channel> Channels { get; } = [];

    public float ReverbSize { get; init; } = 0.7f;

    public float ReverbReturn { get; init; } = 0.35f;

    public Channel AddChannel(Instrument instrument, float gain, float reverbSend = 0f)
    {
        var channel = new Channel(instrument, gain, reverbSend);
        Channels.Add(channel);
        return channel;
    }

    public Channel AddChannel(Channel channel)
    {
        Channels.Add(channel);
        return channel;
    }

    public int SampleAt(int step) => (int)Math.Round(step * SamplesPerBeat / StepsPerBeat);

    /// <summary>A seamless loop of exactly <see cref="LengthSamples"/> samples.</summary>
    public float[] RenderLoop() => Render(LengthSamples, true);

    /// <summary>Plays once with room for the last notes to ring out: jingles.</summary>
    public float[] RenderOnce(float tailSeconds) => Render(LengthSamples + (int)(tailSeconds * SampleRate), false);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Render(int length, bool loop)
    {
        var dry = new float[length];
        var send = new float[length];
        var rendered = new Dictionary<(int Midi, int Steps, float Velocity), float[]>();
        foreach (var channel in Channels)
        {
            // patterns repeat, so most notes are copies of one already rendered on this channel
            rendered.Clear();
            foreach (var note in channel.Notes)
            {
                var key = (note.Midi, note.Steps, note.Velocity);
                if (!rendered.TryGetValue(key, out var sound))
                {
                    float seconds = (float)(note.Steps * SamplesPerBeat / StepsPerBeat / SampleRate) * channel.Legato;
                    sound = channel.Instrument.Render(Note.Hz(note.Midi), seconds, note.Velocity, SampleRate).ToArray();
                    rendered[key] = sound;
                }

                int at = SampleAt(note.Step);
                if (loop)
                {
                    Mix.AddWrapped(dry, sound, at, channel.Gain);
                    if (channel.ReverbSend > 0f)
                    {
                        Mix.AddWrapped(send, sound, at, channel.Gain * channel.ReverbSend);
                    }
                }
                else
                {
                    Mix.Add(dry, sound, at, channel.Gain);
                    if (channel.ReverbSend > 0f)
                    {
                        Mix.Add(send, sound, at, channel.Gain * channel.ReverbSend);
                    }
                }
            }
        }

        var room = new float[length];
        new Reverb(SampleRate, ReverbSize, 0.35f).Process(send, room, loop);
        for (int i = 0; i < length; i++)
        {
            dry[i] += room[i] * ReverbReturn;
        }

        return dry;
    }
}
