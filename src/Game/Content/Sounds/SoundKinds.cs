using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The kinds of sound the game makes: the bus each is heard on, how many may sound at once, and which matter most
/// when the mix is full. Voices, jingles and the interface say something to the player and always get through; items
/// come next, then shots, and hits, the most frequent and the least telling, give way first. Each kind's clips are
/// made at its loudness (see <see cref="ClipLevels"/>): hits under the shots that cause them, items and voices over
/// the battle, the interface clear but light; the music at the shots' level, with its bus well under them.
/// </summary>
public static class SoundKinds
{
    public const int MaxVoices = 10;

    public static readonly SoundCategory Music = new("music", AudioBus.Music)
    {
        Counted = false,
        FadeInSeconds = 0.3f,
        FadeOutSeconds = 0.5f,
        TargetLufs = -16,
    };

    public static readonly SoundCategory Weapon = new("weapon", AudioBus.Effects) { Cap = 4, Priority = 2, TargetLufs = -16 };

    public static readonly SoundCategory Hit = new("hit", AudioBus.Effects) { Cap = 3, Priority = 1, TargetLufs = -19 };

    public static readonly SoundCategory Break = new("break", AudioBus.Effects) { Cap = 2, Priority = 3, TargetLufs = -16 };

    public static readonly SoundCategory Item = new("item", AudioBus.Effects) { Cap = 3, Priority = 3, TargetLufs = -14 };

    public static readonly SoundCategory Voice = new("voice", AudioBus.Voices) { Cap = 2, Priority = 4, TargetLufs = -13 };

    public static readonly SoundCategory Jingle = new("jingle", AudioBus.Interface) { Cap = 2, Priority = 4, TargetLufs = -13 };

    public static readonly SoundCategory Interface = new("interface", AudioBus.Interface) { Cap = 3, Priority = 4, TargetLufs = -18 };

    public static IReadOnlyList<SoundCategory> All { get; } = [Music, Weapon, Hit, Break, Item, Voice, Jingle, Interface];
}
