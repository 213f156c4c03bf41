using Engine.Rendering;
using Engine.Resources;
using Game.Content.Sounds;

namespace Game.Content.Loading;

/// <summary>How the game's pictures and sounds are grouped when they are kept between starts.</summary>
internal static class KeptContent
{
    public const string FileName = "content-cache.bin";
    public const string ArtGroup = "art";
    public const string SceneryGroup = "scenery";
    public const string MusicGroup = "music";
    public const string EffectPrefix = "fx.";

    /// <summary>
    /// The build of the code that makes the content: the game's and the engine's (its rasterizer draws the art). A copy
    /// kept by any other build is never used, so a change to a painter or a synthesizer can never show stale content.
    /// </summary>
    public static string Version { get; } =
        string.Join('-', new[] { typeof(KeptContent).Assembly, typeof(Sprite).Assembly }.Select(a => a.ManifestModule.ModuleVersionId.ToString("N")));

    public static ContentBundle Pack(IReadOnlyList<Sprite> art, IReadOnlyList<Sprite> scenery, FxClips fx, MusicClips music) => new(
        [new SpriteGroup(ArtGroup, art), new SpriteGroup(SceneryGroup, scenery)],
        [.. FxClipFields.Of(fx).Select(g => new ClipGroup(EffectPrefix + g.Name, g.Clips)), new ClipGroup(MusicGroup, music.Tracks)]);

    /// <summary>The effects of a kept bundle; null when they are not all there.</summary>
    public static FxClips? Effects(ContentBundle kept) => FxClipFields.From(name => kept.ClipsOf(EffectPrefix + name));

    /// <summary>The music of a kept bundle; null when it is not the game's set of loops.</summary>
    public static MusicClips? Music(ContentBundle kept)
    {
        var styles = SongBook.All(SoundBank.SampleRate);
        return kept.ClipsOf(MusicGroup) is { } tracks && tracks.Count == styles.Length ? new MusicClips([.. tracks], styles) : null;
    }
}
