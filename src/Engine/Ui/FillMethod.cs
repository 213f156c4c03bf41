namespace Engine.Ui;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie that grows around the centre from the fill origin's side.</summary>
    Radial360,
}
