using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Screens;

/// <summary>Shrinks an item of a carousel the further it stands from the middle of the screen, looked at only when the content moves.</summary>
public sealed class ScaleImage : Component
{
    /// <summary>The content whose movement is watched.</summary>
    public RectTransform? contain;

    /// <summary>The scale in the middle of the screen.</summary>
    public float zoomCenter = 1f;

    /// <summary>Scale lost per reference pixel away from the middle.</summary>
    public float zoomOut = 0.001f;

    public Vector2 oldPosition;

    protected override void OnStart()
    {
        oldPosition = contain?.AnchoredPosition ?? Vector2.Zero;
        SetScale();
    }

    protected override void OnUpdate()
    {
        var at = contain?.AnchoredPosition ?? Vector2.Zero;
        if (Vector2.DistanceSquared(at, oldPosition) < 1e-10f)
        {
            return;
        }

        oldPosition = at;
        SetScale();
    }

    private void SetScale()
    {
        float s = zoomCenter - (zoomOut * MathF.Abs(FromMiddle()));
        Object.LocalScale = new Vector3(s, s, 0f);
    }

    /// <summary>How far the item's middle stands from the middle of the screen, in reference pixels.</summary>
    private float FromMiddle()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return Object.Position.X;
        }

        float pixels = rect.ScreenRect.Center.X - (Runtime.Screen.Width / 2f);
        float scale = Object.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return scale > 0f ? pixels / scale : pixels;
    }
}
