using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A clip loaded for the device: its WAV bytes in unmanaged memory (a looping stream reads them for as long as it plays),
/// one sound and a few aliases of it, so one-shots of the same clip overlap instead of cutting each other off.
/// </summary>
internal sealed unsafe class ClipSound : IDisposable
{
    /// <summary>More overlapping copies than this are inaudible in the mix; the oldest is cut off instead.</summary>
    public const int MaxVoices = 8;

    private readonly byte* wav;
    private readonly int wavSize;
    private readonly List<SoundSlot> slots = [];
    private bool disposed;

    public ClipSound(AudioClip clip)
    {
        Clip = clip;
        var bytes = WavEncoder.Encode(clip);
        wavSize = bytes.Length;
        wav = (byte*)NativeMemory.Alloc((nuint)wavSize);
        bytes.CopyTo(new Span<byte>(wav, wavSize));

        fixed (byte* type = ".wav\0"u8)
        {
            var wave = RL.LoadWaveFromMemory((sbyte*)type, wav, wavSize);
            if (RL.IsWaveValid(wave))
            {
                var sound = RL.LoadSoundFromWave(wave);
                if (RL.IsSoundValid(sound))
                {
                    slots.Add(new SoundSlot(sound, isAlias: false));
                }

                RL.UnloadWave(wave);
            }
        }
    }

    public AudioClip Clip { get; }

    public bool IsValid => slots.Count > 0;

    public int SoundingCopies
    {
        get
        {
            int count = 0;
            foreach (var slot in slots)
            {
                count += slot.IsPlaying ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>A copy for <paramref name="owner"/> to play: an idle one, a new alias, or else the longest playing.</summary>
    public SoundSlot? Rent(AudioSource owner, long stamp)
    {
        if (slots.Count == 0)
        {
            return null;
        }

        SoundSlot? chosen = null;
        foreach (var slot in slots)
        {
            if (!slot.IsPlaying)
            {
                chosen = slot;
                break;
            }
        }

        if (chosen is null && slots.Count < MaxVoices)
        {
            var alias = RL.LoadSoundAlias(slots[0].Sound);
            if (RL.IsSoundValid(alias))
            {
                chosen = new SoundSlot(alias, isAlias: true);
                slots.Add(chosen);
            }
        }

        if (chosen is null)
        {
            chosen = slots[0];
            foreach (var slot in slots)
            {
                if (slot.Stamp < chosen.Stamp)
                {
                    chosen = slot;
                }
            }
        }

        chosen.Take(owner, stamp);
        return chosen;
    }

    /// <summary>A fresh looping stream over the clip; the caller unloads it.</summary>
    public Music OpenStream()
    {
        fixed (byte* type = ".wav\0"u8)
        {
            var music = RL.LoadMusicStreamFromMemory((sbyte*)type, wav, wavSize);
            music.Looping = true;
            return music;
        }
    }

    public void StopOwnedBy(AudioSource owner)
    {
        foreach (var slot in slots)
        {
            if (ReferenceEquals(slot.Owner, owner) && slot.IsPlaying)
            {
                RL.StopSound(slot.Sound);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        // Aliases share the first sound's samples, so they go first.
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            var slot = slots[i];
            RL.StopSound(slot.Sound);
            if (slot.IsAlias)
            {
                RL.UnloadSoundAlias(slot.Sound);
            }
            else
            {
                RL.UnloadSound(slot.Sound);
            }
        }

        slots.Clear();
        NativeMemory.Free(wav);
    }
}
