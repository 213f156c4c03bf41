namespace Game.Content.Scenery;

/// <summary>Which part of a present a picture shows; the three share one frame, so they lie over each other exactly.</summary>
public enum GiftPart
{
    /// <summary>The whole present, lid on.</summary>
    Closed,

    /// <summary>The box with its lid off, light pouring out of it.</summary>
    Open,

    /// <summary>The lid with its bow, alone where it sat on the box.</summary>
    Lid,
}
