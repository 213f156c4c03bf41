namespace Engine.Rendering;

/// <summary>
/// The backend that shows frames, putting sprites on the GPU before they are drawn, so no picture is uploaded in the
/// middle of play. Headless there is none (<see cref="RenderRegistry.Uploader"/> is null).
/// </summary>
public interface ITextureUploader
{
    /// <summary>True while sprites asked for are still on their way to the GPU.</summary>
    bool Uploading { get; }

    /// <summary>How far the uploads asked for have got, 0 to 1; 1 when none are waiting.</summary>
    float Progress { get; }

    /// <summary>
    /// False when the frames are simulated (a screenshot run steps a fixed time per frame): loading must then take no
    /// frames at all, and is done with <see cref="UploadNow"/>.
    /// </summary>
    bool ShowsProgress { get; }

    /// <summary>Starts putting these sprites on the GPU (packed into atlases) over the next frames.</summary>
    void Upload(IReadOnlyList<Sprite> sprites);

    /// <summary>Puts these sprites on the GPU before returning; on the frame's thread.</summary>
    void UploadNow(IReadOnlyList<Sprite> sprites);
}
