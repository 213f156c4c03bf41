using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The kinds of sound the game makes: the bus each is heard on, how many may sound at once, and which matter most
/// when the mix is full. Voices, jingles and the interface say something to the player and always get through; items
/// come next, then shots, and hits, the most frequent and the least telling, give way first.
/// </summary>
public static class SoundKinds
{
    public const int MaxVoices = 10;

    public static readonly SoundCategory Music = new("music", AudioBus.Music)
    {
        Counted = false,
        FadeInSeconds = 0.3f,
        FadeOutSeconds = 0.5f,
    };

    public static readonly SoundCategory Weapon = new("weapon", AudioBus.Effects) { Cap = 4, Priority = 2 };

    public static readonly SoundCategory Hit = new("hit", AudioBus.Effects) { Cap = 3, Priority = 1 };

    public static readonly SoundCategory Break = new("break", AudioBus.Effects) { Cap = 2, Priority = 3 };

    public static readonly SoundCategory Item = new("item", AudioBus.Effects) { Cap = 3, Priority = 3 };

    public static readonly SoundCategory Voice = new("voice", AudioBus.Voices) { Cap = 2, Priority = 4 };

    public static readonly SoundCategory Jingle = new("jingle", AudioBus.Interface) { Cap = 2, Priority = 4 };

    public static readonly SoundCategory Interface = new("interface", AudioBus.Interface) { Cap = 3, Priority = 4 };

    public static IReadOnlyList<SoundCategory> All { get; } = [Music, Weapon, Hit, Break, Item, Voice, Jingle, Interface];
}
