using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scenes;
using Game.Battle;
using Game.Content.Animations;
using Game.Content.Scenery;

namespace Game.Content.Interface;

/// <summary>What covers the screen while the battle is left: the next scene's background and a turning spinner, both hidden until then.</summary>
public static class LoadingScreen
{
    public const int SortingOrder = 100;

    /// <summary>The reference screen's height, which the picture fills.</summary>
    private const float CoverHeight = 720f;

    public static SceneObject Build(Runtime runtime, GameContent content, LevelManager level)
    {
        var canvas = UiParts.Canvas(runtime, "CanvasLoading", SortingOrder);
        (level.backGroundLoadScene, level.snipper) = Build(canvas, content);
        return canvas;
    }

    /// <summary>The cover under <paramref name="parent"/>: its pictures by background index, and the spinner.</summary>
    public static (SceneObject Pictures, SceneObject Spinner) Build(SceneObject parent, GameContent content)
    {
        var canvas = parent;
        var pictures = UiParts.Stretch(canvas, "BackGroundLoadScene").Object;
        for (int i = 0; i < SceneryArt.BackgroundCount; i++)
        {
            // The cover takes every press; the picture in it keeps its proportions and fills the screen's height.
            var cover = UiParts.Stretch(pictures, "Loading" + i).Object;
            cover.AddComponent(new Engine.Ui.Image { Color = Engine.Rendering.Color.White.WithAlpha(0f) }).RaycastTarget = true;
            var sprite = content.Art.Background(i);
            UiParts.Image(cover, "Picture", sprite, new Vector2(CoverHeight * sprite.Width / sprite.Height, CoverHeight), Vector2.Zero);
            cover.SetActive(false);
        }

        var spinner = UiParts.Image(canvas, "Snipper", content.Art.Scenery.LoadingSpinner, new Vector2(96f, 96f), new Vector2(-80f, 80f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        spinner.Object.AddComponent(new ClipPlayer { PlayOnActivate = BattleClips.Spin, UseUnscaledTime = true }).Add(BattleClips.Spinner());
        spinner.Object.SetActive(false);
        return (pictures, spinner.Object);
    }
}
