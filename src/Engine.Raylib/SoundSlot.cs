using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One playable copy of a clip. Each play stamps it, so a source can tell whether the slot is still its own.</summary>
internal sealed class SoundSlot(Sound sound, bool isAlias)
{
    public Sound Sound { get; } = sound;

    public bool IsAlias { get; } = isAlias;

    public AudioSource? Owner { get; private set; }

    public long Stamp { get; private set; }

    public bool IsPlaying => RL.IsSoundPlaying(Sound);

    public void Take(AudioSource owner, long stamp)
    {
        RL.StopSound(Sound);
        Owner = owner;
        Stamp = stamp;
    }
}
