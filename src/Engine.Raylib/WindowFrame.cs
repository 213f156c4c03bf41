namespace Engine.Raylib;

/// <summary>
/// What one window frame took: <see cref="Seconds"/> from the end of the frame before to the end of this one, and
/// within it the game's update, the building of the draw calls and the hand-over to the display (EndDrawing, which
/// also waits for the next frame when pacing is on). Quads and batches (draw calls) are those of its picture.
/// </summary>
public readonly record struct WindowFrame(
    double Seconds,
    double UpdateSeconds,
    double DrawSeconds,
    double PresentSeconds,
    int Quads,
    int Batches,
    string Scene);
