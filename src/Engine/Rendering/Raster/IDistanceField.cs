namespace Engine.Rendering.Raster;

/// <summary>A shape as a signed distance in pixels: negative inside, positive outside.</summary>
public interface IDistanceField
{
    float Distance(float x, float y);
}
