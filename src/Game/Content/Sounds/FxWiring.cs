using System.Reflection;
using Engine.Audio;
using Game.Core;

namespace Game.Content.Sounds;

/// <summary>Hands every synthesized effect to the effect player's field of the same name.</summary>
public static class FxWiring
{
    private static readonly FieldInfo[] ClipFields = Array.FindAll(
        typeof(FXSounds).GetFields(BindingFlags.Public | BindingFlags.Instance),
        f => f.FieldType == typeof(AudioClip) || f.FieldType == typeof(AudioClip[]));

    /// <summary>The names of the effect player's clip fields, the game's sound vocabulary.</summary>
    public static IEnumerable<string> FieldNames => Array.ConvertAll(ClipFields, f => f.Name);

    public static void Assign(FXSounds target, FxClips clips)
    {
        foreach (var field in ClipFields)
        {
            var source = typeof(FxClips).GetField(field.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"no synthesized sound for \"{field.Name}\"");
            field.SetValue(target, source.GetValue(clips));
        }
    }
}
