using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

/// <summary>One generated bank shared by the sound tests, and every clip in it by name.</summary>
internal static class Bank
{
    public static readonly SoundBank Shared = SoundBank.Create();

    public static IReadOnlyDictionary<string, AudioClip[]> Fields { get; } = FieldsOf(Shared.Fx);

    public static IEnumerable<AudioClip> AllEffects => Fields.Values.SelectMany(clips => clips);

    /// <summary>Each public field of the effect set by its name, single clips as one-entry arrays.</summary>
    public static Dictionary<string, AudioClip[]> FieldsOf(FxClips fx)
    {
        var fields = new Dictionary<string, AudioClip[]>();
        foreach (var field in typeof(FxClips).GetFields())
        {
            fields[field.Name] = field.GetValue(fx) switch
            {
                AudioClip clip => [clip],
                AudioClip[] clips => clips,
                _ => [],
            };
        }

        return fields;
    }

    public static AudioClip Effect(string name) => AllEffects.Single(clip => clip.Name == name);
}
