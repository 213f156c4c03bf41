using Engine.Resources;
using Game.Content.Loading;
using Game.Content.Sounds;

namespace Game.Content;

/// <summary>
/// Everything the game draws and plays, shared by its scenes and templates. It is made once per process, on all the
/// cores, from the moment the first content is asked for (<see cref="ContentPreparation"/>).
/// </summary>
public sealed class GameContent
{
    public GameContent()
    {
        var preparation = ContentPreparation.Shared;
        Preparation = preparation;
        Art = new ContentArt(preparation.Art, preparation.Scenery);
    }

    public ContentArt Art { get; }

    /// <summary>The making of every picture and sound; the start-up scene waits for it.</summary>
    public IPreparation Preparation { get; }

    /// <summary>Every sound; waits until they are made.</summary>
    public SoundBank Sounds => ContentPreparation.Shared.Sounds;

    /// <summary>Every sprite a scene can show; waits until they are made.</summary>
    public IReadOnlyList<Engine.Rendering.Sprite> Sprites => ContentPreparation.Shared.Sprites;
}
