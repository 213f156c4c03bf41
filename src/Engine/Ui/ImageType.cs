namespace Engine.Ui;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Only the part given by the fill amount, method and origin.</summary>
    Filled,

    /// <summary>Nine pieces: the corners keep their size, the edges and the middle stretch (panels of any size).</summary>
    Sliced,
}
