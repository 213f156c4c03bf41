using Engine.Audio;

namespace TowerDuel.Bench;

/// <summary>One sound the device is playing, as <see cref="DeviceSum"/> keeps it.</summary>
internal sealed class DeviceSound(AudioClip clip, AudioSource owner, bool loop, bool own, int bus)
{
    public AudioClip Clip { get; } = clip;

    public AudioSource Owner { get; } = owner;

    public bool Loop { get; } = loop;

    public bool Own { get; } = own;

    public int Bus { get; } = bus;

    public float Volume { get; set; }

    public long Order { get; set; }

    public int Position { get; set; }
}
