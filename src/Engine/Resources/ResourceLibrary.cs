using System.Reflection;
using Engine.Scenes;

namespace Engine.Resources;

/// <summary>Text assets and templates by path ("Levels/12", "Prefabs/EffectItem/IcePower").</summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Func<string?>> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public void AddText(string path, string text) => texts[path] = () => text;

    public void AddText(string path, Func<string?> read) => texts[path] = read;

    /// <summary>Registers every embedded resource of an assembly whose name starts with the prefix; the name is the path.</summary>
    public void AddEmbeddedTexts(Assembly assembly, string prefix)
    {
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            texts[name] = () =>
            {
                using var stream = assembly.GetManifestResourceStream(name);
                if (stream is null)
                {
                    return null;
                }

                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            };
        }
    }

    /// <summary>The text at the path, or null when there is none or it cannot be read.</summary>
    public string? LoadText(string path)
    {
        if (!texts.TryGetValue(path, out var read))
        {
            return null;
        }

        try
        {
            return read();
        }
        catch (IOException)
        {
            return null;
        }
    }

    public bool HasText(string path) => texts.ContainsKey(path);

    /// <summary>The paths of every text that starts with the prefix, in no particular order.</summary>
    public IEnumerable<string> TextPaths(string prefix) => texts.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));

    public void AddTemplate(string path, Template template) => templates[path] = template;

    public Template? LoadTemplate(string path) => templates.GetValueOrDefault(path);
}
