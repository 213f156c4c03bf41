using System.Diagnostics;
using Engine.Audio;
using Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the sources through the sound device. Looping clips (music) play as streams, which loop without a gap;
/// everything else plays as sounds, with a small pool per clip so one-shots overlap. When nothing is audible
/// (muted, or no device) it plays nothing and fails nothing, yet still answers <see cref="IsPlaying"/> as a
/// device would: a loop until stopped, a clip for its duration.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, ClipSound> clips = [];
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ILog? log;
    private long stamp;

    /// <param name="audible">False plays nothing; pass <c>IsAudioDeviceReady()</c> and the mute option.</param>
    public RaylibAudioBackend(bool audible, ILog? log = null)
    {
        Audible = audible;
        this.log = log;
    }

    public bool Audible { get; }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        StopVoice(source);
        var voice = new Voice(clip, loop, Now);
        voices[source] = voice;
        if (!Audible || SoundFor(clip) is not { } sound)
        {
            return;
        }

        if (loop)
        {
            var stream = sound.OpenStream();
            if (!RL.IsMusicValid(stream))
            {
                log?.Error($"audio: the stream for \"{clip.Name}\" could not be opened");
                return;
            }

            voice.Stream = stream;
            voice.HasStream = true;
            RL.SetMusicVolume(stream, volume);
            RL.PlayMusicStream(stream);
        }
        else if (sound.Rent(source, ++stamp) is { } slot)
        {
            voice.Slot = slot;
            voice.Stamp = slot.Stamp;
            RL.SetSoundVolume(slot.Sound, volume);
            RL.PlaySound(slot.Sound);
        }
    }

    public void Stop(AudioSource source)
    {
        StopVoice(source);
        if (Audible)
        {
            foreach (var sound in clips.Values)
            {
                sound.StopOwnedBy(source);
            }
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!Audible || !voices.TryGetValue(source, out var voice))
        {
            return;
        }

        if (voice.HasStream)
        {
            RL.SetMusicVolume(voice.Stream, volume);
        }
        else if (OwnsSlot(voice))
        {
            RL.SetSoundVolume(voice.Slot!.Sound, volume);
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (Audible && SoundFor(clip) is { } sound && sound.Rent(source, ++stamp) is { } slot)
        {
            RL.SetSoundVolume(slot.Sound, volume);
            RL.PlaySound(slot.Sound);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            return false;
        }

        if (voice.HasStream)
        {
            return RL.IsMusicStreamPlaying(voice.Stream);
        }

        if (voice.Slot is not null)
        {
            return OwnsSlot(voice) && voice.Slot.IsPlaying;
        }

        // Nothing audible: as a device would have it.
        return voice.Loop || Now - voice.Started < voice.Clip.Duration;
    }

    /// <summary>Feeds the streams; the host calls it once a frame.</summary>
    public void Update()
    {
        foreach (var voice in voices.Values)
        {
            if (voice.HasStream)
            {
                RL.UpdateMusicStream(voice.Stream);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values)
        {
            CloseStream(voice);
        }

        voices.Clear();
        foreach (var sound in clips.Values)
        {
            sound.Dispose();
        }

        clips.Clear();
    }

    /// <summary>How many copies of the clip are sounding now, its own plays and one-shots together.</summary>
    internal int SoundingCopies(AudioClip clip) => clips.TryGetValue(clip.Id, out var sound) ? sound.SoundingCopies : 0;

    private double Now => clock.Elapsed.TotalSeconds;

    private static bool OwnsSlot(Voice voice) => voice.Slot is { } slot && slot.Stamp == voice.Stamp;

    private ClipSound? SoundFor(AudioClip clip)
    {
        if (!clips.TryGetValue(clip.Id, out var sound))
        {
            sound = new ClipSound(clip);
            clips.Add(clip.Id, sound);
            if (!sound.IsValid)
            {
                log?.Error($"audio: \"{clip.Name}\" could not be loaded; it stays silent");
            }
        }

        return sound.IsValid ? sound : null;
    }

    private void StopVoice(AudioSource source)
    {
        if (!voices.Remove(source, out var voice))
        {
            return;
        }

        CloseStream(voice);
        if (OwnsSlot(voice))
        {
            RL.StopSound(voice.Slot!.Sound);
        }
    }

    private static void CloseStream(Voice voice)
    {
        if (voice.HasStream)
        {
            RL.StopMusicStream(voice.Stream);
            RL.UnloadMusicStream(voice.Stream);
            voice.HasStream = false;
        }
    }
}
