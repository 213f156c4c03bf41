using System.Reflection;
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The clips of <see cref="FxClips"/> field by field, so the whole set can be kept between starts and put back without
/// a list of its fifty names that would have to follow every new sound.
/// </summary>
internal static class FxClipFields
{
    private static readonly FieldInfo[] Fields = typeof(FxClips).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Each field's clips under its name; a single clip as a group of one.</summary>
    public static IEnumerable<(string Name, AudioClip[] Clips)> Of(FxClips fx) =>
        Fields.Select(field => (field.Name, field.GetValue(fx) switch
        {
            AudioClip one => [one],
            AudioClip[] many => many,
            _ => throw new InvalidOperationException($"the effect \"{field.Name}\" has no clips"),
        }));

    /// <summary>The set from each field's clips as <paramref name="find"/> gives them; null when any is missing or of the wrong count.</summary>
    public static FxClips? From(Func<string, IReadOnlyList<AudioClip>?> find)
    {
        var fx = (FxClips)Activator.CreateInstance(typeof(FxClips))!;
        foreach (var field in Fields)
        {
            if (find(field.Name) is not { Count: > 0 } clips)
            {
                return null;
            }

            if (field.FieldType == typeof(AudioClip))
            {
                if (clips.Count != 1)
                {
                    return null;
                }

                field.SetValue(fx, clips[0]);
            }
            else
            {
                field.SetValue(fx, clips.ToArray());
            }
        }

        return fx;
    }
}
