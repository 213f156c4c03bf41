namespace Engine.Ui;

/// <summary>
/// The side a fill grows from. Horizontal fills use Left or Right (any other reads as Left), vertical fills Bottom or
/// Top (any other reads as Bottom); a radial fill starts at the middle of the named side.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
