using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the game's mixer through the sound device as one stream: the device's thread pulls the mix as it needs it,
/// so a slow frame never starves the sound. The game's requests and the device's pulls take turns on one lock.
/// When nothing is audible (muted, or no device) the same mixer runs on the frames' time and its output is dropped,
/// so sources still play and end as they would.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The backend whose stream the device pulls: the device's callback carries no state of its own.</summary>
    private static RaylibAudioBackend? pulled;

    private readonly object turn = new();
    private readonly MixerBackend mix;
    private readonly ILog? log;
    private AudioStream stream;
    private bool disposed;

    /// <param name="audible">False plays nothing; pass <c>IsAudioDeviceReady()</c> and the mute option.</param>
    public RaylibAudioBackend(bool audible, MixSettings? settings = null, ILog? log = null)
    {
        mix = new MixerBackend(settings ?? MixSettings.Default);
        this.log = log;
        if (audible)
        {
            Open();
        }
    }

    /// <summary>The mix reaches the device.</summary>
    public bool Audible { get; private set; }

    public float MasterVolume
    {
        get => Locked(() => mix.MasterVolume);
        set
        {
            lock (turn)
            {
                mix.MasterVolume = value;
            }
        }
    }

    /// <summary>The master is shut whatever the game sets its volume to: the game was started muted.</summary>
    public bool Muted
    {
        get => Locked(() => mix.Mixer.Muted);
        init => mix.Mixer.Muted = value;
    }

    /// <summary>The mixer itself; only to listen to, on the thread that mixes.</summary>
    internal Mixer Mixer => mix.Mixer;

    /// <summary>Samples the mixer has made, the device's pulls or the frames' time.</summary>
    internal long MixedSamples => Locked(() => mix.Mixer.Time);

    /// <summary>Voices in the mix now, fading ones included.</summary>
    internal int Sounding => Locked(() => mix.Mixer.Voices.Count);

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume, float fromSeconds = 0f)
    {
        lock (turn)
        {
            mix.Play(source, clip, loop, volume, fromSeconds);
        }
    }

    public void Stop(AudioSource source)
    {
        lock (turn)
        {
            mix.Stop(source);
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        lock (turn)
        {
            mix.SetVolume(source, volume);
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        lock (turn)
        {
            mix.PlayOneShot(source, clip, volumeScale);
        }
    }

    public bool IsPlaying(AudioSource source) => Locked(() => mix.IsPlaying(source));

    public void Advance(float realSeconds)
    {
        if (Audible)
        {
            return; // the device pulls
        }

        lock (turn)
        {
            mix.Advance(realSeconds);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (Audible)
        {
            // Never with the lock held: stopping waits for the device's thread, which may be waiting for the lock.
            Audible = false;
            RL.StopAudioStream(stream);
            Interlocked.CompareExchange(ref pulled, null, this);
            RL.UnloadAudioStream(stream);
        }
    }

    private void Open()
    {
        stream = RL.LoadAudioStream((uint)mix.Mixer.SampleRate, 32, 1);
        if (!RL.IsAudioStreamValid(stream))
        {
            log?.Error("audio: the mix stream could not be opened; the game plays silently");
            return;
        }

        pulled = this;
        RL.SetAudioStreamCallback(stream, &Pull);
        RL.PlayAudioStream(stream);
        Audible = true;
    }

    private T Locked<T>(Func<T> read)
    {
        lock (turn)
        {
            return read();
        }
    }

    /// <summary>The device asks for the next samples of the stream (32-bit float, mono).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames);
        var backend = pulled;
        if (backend is null)
        {
            samples.Clear();
            return;
        }

        try
        {
            lock (backend.turn)
            {
                backend.mix.Mixer.Render(samples);
            }
        }
        catch (Exception)
        {
            // Nothing may escape onto the device's thread; a silent block is the least harm.
            samples.Clear();
        }
    }
}
