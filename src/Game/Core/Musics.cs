using Engine.Audio;
using Engine.Scenes;

namespace Game.Core;

/// <summary>The one looping music source: track 0 is the menu music, 1 to 3 the battle music.</summary>
public sealed class Musics : Component
{
    public static Musics? THIS;

    public AudioSource? musicAudioSource;
    public AudioClip[] backgroundMusic = [];

    protected override void OnCreated()
    {
        if (Living(THIS))
        {
            return;
        }

        THIS = this;
        musicAudioSource = GetComponent<AudioSource>();
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(THIS, this) || musicAudioSource is null)
        {
            return; // a second copy while the first lives stays silent
        }

        musicAudioSource.Volume = new SavedProgress(Runtime.Prefs).SoundOn ? 1f : 0f;
        musicAudioSource.Stop();
        musicAudioSource.Loop = true;
        musicAudioSource.Clip = backgroundMusic.Length > 0 ? backgroundMusic[0] : null;
        musicAudioSource.Play();
    }

    /// <summary>Plays a track from the start, looping; an index outside the table is ignored.</summary>
    public void PlayTrack(int index)
    {
        if (musicAudioSource is null || index < 0 || index >= backgroundMusic.Length)
        {
            return;
        }

        musicAudioSource.Stop();
        musicAudioSource.Loop = true;
        musicAudioSource.Clip = backgroundMusic[index];
        musicAudioSource.Play();
    }
}
