using Engine.Audio;
using Game.Core;

namespace Game.Content.Sounds;

/// <summary>The music loops: track 0 the menu theme, 1 to 3 the battle themes, each with the style it was written from.</summary>
public sealed class MusicClips(AudioClip[] tracks, SongStyle[] styles)
{
    public AudioClip[] Tracks { get; } = tracks;

    /// <summary>Tempo and bars of each track, by the same index.</summary>
    public SongStyle[] Styles { get; } = styles;

    public void AssignTo(Musics player) => player.backgroundMusic = Tracks;
}
