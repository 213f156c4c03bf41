using Engine.Rendering;

namespace Game.Tests.Screens;

/// <summary>An uploader that records what it was asked for and is busy for as long as the test says.</summary>
internal sealed class FakeUploader : ITextureUploader
{
    public bool Uploading { get; set; }

    public float Progress => Uploading ? 0f : 1f;

    public bool ShowsProgress { get; init; }

    public List<IReadOnlyList<Sprite>> Asked { get; } = [];

    public List<IReadOnlyList<Sprite>> UploadedNow { get; } = [];

    public void Upload(IReadOnlyList<Sprite> sprites) => Asked.Add(sprites);

    public void UploadNow(IReadOnlyList<Sprite> sprites) => UploadedNow.Add(sprites);
}
