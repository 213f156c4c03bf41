using Engine.Audio;
using Engine.Scenes;
using Engine.Time;

namespace Game.Core;

/// <summary>
/// The one looping music source: track 0 is the menu music, 1 to 3 the battle music. A battle's track starts at the top
/// of one of its phrases, chosen at random, so battles do not all open on the same bar. The choice has a random
/// source of its own, seeded from the run's, so the music never changes what the game's random draws decide.
/// </summary>
public sealed class Musics : Component
{
    /// <summary>Mixed into the run's seed for the phrases' own random source.</summary>
    public const int PhraseSeed = 0x5EED;

    public static Musics? THIS;

    public AudioSource? musicAudioSource;
    public AudioClip[] backgroundMusic = [];

    private RandomSource? phrases;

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

    /// <summary>
    /// Plays a track, looping: the menu's from the start, a battle's from a phrase chosen at random. The track playing
    /// before fades out as the new one fades in. An index outside the table is ignored.
    /// </summary>
    public void PlayTrack(int index)
    {
        if (musicAudioSource is null || index < 0 || index >= backgroundMusic.Length)
        {
            return;
        }

        var track = backgroundMusic[index];
        musicAudioSource.Stop();
        musicAudioSource.Loop = true;
        musicAudioSource.Clip = track;
        if (index == 0 || track.Cues.Count == 0)
        {
            musicAudioSource.Play();
            return;
        }

        phrases ??= new RandomSource(Runtime.Seed ^ PhraseSeed);
        int cue = track.Cues[phrases.Range(0, track.Cues.Count)];
        musicAudioSource.PlayFrom(cue / (float)track.SampleRate);
    }
}
