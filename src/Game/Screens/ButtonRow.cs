using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Screens;

/// <summary>Spaces the children that are showing evenly in a row centred on this object, so a hidden button leaves no gap.</summary>
public sealed class ButtonRow : Component
{
    public float spacing = 150f;

    public void Arrange()
    {
        int shown = 0;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            shown += Object.GetChild(i).ActiveSelf ? 1 : 0;
        }

        float x = -(shown - 1) * spacing / 2f;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
                x += spacing;
            }
        }
    }
}
