namespace Engine.Resources;

/// <summary>
/// The layout of a content store file: a header (magic, format, the content's version), the sprite groups, the clip
/// groups, and a checksum of everything before it. Numbers and pixels are in the machine's own byte order; a file from
/// a machine of the other order fails its checksum and is made again.
/// </summary>
internal static class ContentStoreFormat
{
    /// <summary>"TDCS" read as a little-endian number.</summary>
    public const uint Magic = 0x53434454;

    public const int Format = 1;

    public const int MaxName = 256;

    public const int MaxCount = 1 << 16;

    public const int MaxSide = 1 << 14;
}
