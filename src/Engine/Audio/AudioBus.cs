namespace Engine.Audio;

/// <summary>The groups of the mix, each with its own gain: the music apart from the battle, the interface and the voices.</summary>
public enum AudioBus
{
    Music,
    Effects,
    Interface,
    Voices,
}
