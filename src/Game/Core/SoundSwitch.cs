using Engine;

namespace Game.Core;

/// <summary>
/// The sound setting as the player hears it: the mix's master and both players' sources together, so switching it
/// off silences everything at once, effects already sounding and fading music included, and switching it on brings
/// the music straight back. The saved value is the caller's to write.
/// </summary>
public static class SoundSwitch
{
    public static void Set(Runtime runtime, bool on)
    {
        float volume = on ? 1f : 0f;
        runtime.Audio.MasterVolume = volume;
        if (Musics.THIS?.musicAudioSource is { } music)
        {
            music.Volume = volume;
        }

        if (FXSounds.THIS?.fxSound is { } effects)
        {
            effects.Volume = volume;
        }
    }
}
