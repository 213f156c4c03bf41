namespace Game.Content.Scenery;

/// <summary>The colours a button comes in.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Red,
    Yellow,
}
