using Game.Content.Art;
using Game.Content.Scenery;
using Game.Content.Sounds;

namespace Game.Content;

/// <summary>Everything the game draws and plays, made once per run and shared by its scenes and templates.</summary>
public sealed class GameContent
{
    // The clips are immutable and the same for every run, so one process makes them once.
    private static readonly Lazy<SoundBank> SharedSounds = new(SoundBank.Create);

    // The same holds for the pictures.
    private static readonly SceneryArt SharedScenery = new();

    public GameContent()
    {
        // The synthesis runs beside the drawing of the art; the scene that needs the clips waits for it.
        if (!SharedSounds.IsValueCreated)
        {
            _ = Task.Run(() => SharedSounds.Value);
        }

        Art = new ContentArt(ArtLibrary.Shared, SharedScenery);
    }

    public ContentArt Art { get; }

    /// <summary>Made on first use: tools that never play a sound skip the synthesis.</summary>
    public SoundBank Sounds => SharedSounds.Value;
}
