/*
 * Lists nine positions row by row; the zero default is TopLeft.
 */
namespace Engine.Ui;

public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
