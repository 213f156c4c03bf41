using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The kinds of sound the game makes, and the bus each is heard on.</summary>
public static class SoundKinds
{
    public static readonly SoundCategory Music = new("music", AudioBus.Music)
    {
        Counted = false,
        FadeInSeconds = 0.3f,
        FadeOutSeconds = 0.5f,
    };

    public static readonly SoundCategory Weapon = new("weapon", AudioBus.Effects);

    public static readonly SoundCategory Hit = new("hit", AudioBus.Effects);

    public static readonly SoundCategory Break = new("break", AudioBus.Effects);

    public static readonly SoundCategory Item = new("item", AudioBus.Effects);

    public static readonly SoundCategory Voice = new("voice", AudioBus.Voices);

    public static readonly SoundCategory Jingle = new("jingle", AudioBus.Interface);

    public static readonly SoundCategory Interface = new("interface", AudioBus.Interface);

    public static IReadOnlyList<SoundCategory> All { get; } = [Music, Weapon, Hit, Break, Item, Voice, Jingle, Interface];
}
