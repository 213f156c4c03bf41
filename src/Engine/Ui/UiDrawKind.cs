/*
 * Tells the backend whether a draw item holds an image or text.
 */
namespace Engine.Ui;

public enum UiDrawKind
{
    Image,
    Text,
}
