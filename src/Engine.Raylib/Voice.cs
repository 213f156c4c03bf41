using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>What a source is playing as its own clip: a looping stream, a slot of a clip, or, when nothing is audible, only the times.</summary>
internal sealed class Voice(AudioClip clip, bool loop, double started)
{
    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public double Started { get; } = started;

    public bool HasStream { get; set; }

    public Music Stream { get; set; }

    public SoundSlot? Slot { get; set; }

    public long Stamp { get; set; }
}
