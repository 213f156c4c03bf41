namespace Engine.Rendering;

/// <summary>Something drawn partly filled, 0 to 1 (bar and gauge images).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
