using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Content.Scenery;
using Game.Screens;

namespace Game.Content.Interface;

/// <summary>
/// The screen over a paused or ended battle: the battle dimmed behind a panel with its title and three buttons. It
/// comes in with "EndGameIn" when activated and leaves with "EndGameOut", which ends by switching it off. Both
/// play in real time, since a paused battle stands still.
/// </summary>
public static class EndGamePanel
{
    public const int SortingOrder = 50;
    public const string In = LevelManager.EndGameInState;
    public const string Out = LevelManager.EndGameOutState;

    private static readonly Color Dim = new(8, 12, 24, 160);

    public static SceneObject Build(Runtime runtime, GameContent content)
    {
        var art = content.Art.Scenery;
        var canvas = UiParts.Canvas(runtime, "CanvasEndGame", SortingOrder);
        var panel = canvas.AddComponent<BattleMenuPanel>();

        var shade = UiParts.Stretch(canvas, "Shade").Object.AddComponent(new Image { Color = Dim });
        shade.RaycastTarget = true; // the battle behind takes no touches while this is open
        var box = UiParts.Panel(canvas, art, "Panel", new Vector2(600f, 400f), new Vector2(0f, 10f)).Object;
        panel.title = UiParts.Text(box, "Title", "Paused", 58f, new Vector2(520f, 80f), new Vector2(0f, 110f), color: UiParts.Ink);
        panel.title.Outline = null;

        panel.resumeButton = Choice(box, art, "ButtonResume", "Resume", Icon.Play, new Vector2(-170f, -40f), panel.Resume);
        Choice(box, art, "ButtonPlayAgain", "Play again", Icon.Restart, new Vector2(0f, -40f), panel.PlayAgain);
        Choice(box, art, "ButtonMainMenu", "Main menu", Icon.Home, new Vector2(170f, -40f), panel.MainMenu);

        var animator = canvas.AddComponent(new Animator { DefaultState = In, UseUnscaledTime = true });
        animator.AddState(In, Entrance());
        animator.AddState(Out, Exit());
        canvas.SetActive(false);
        return canvas;
    }

    private static SceneObject Choice(SceneObject box, SceneryArt art, string name, string label, Icon icon, Vector2 at, Action onClick)
    {
        var button = UiParts.IconButton(box, art, name, icon, 120f, at, onClick);
        UiParts.Text(button.Object, "Label", label, 26f, new Vector2(170f, 36f), new Vector2(0f, -84f), color: UiParts.Ink).Outline = null;
        return button.Object;
    }

    // Child 0 is the shade, child 1 the panel.
    private static AnimationClip Entrance()
    {
        var shade = new ColorTrack(0).Key(0f, Dim.WithAlpha(0f)).Key(0.2f, Dim);
        var pop = new ScaleTrack(1).Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.18f, new Vector3(1.06f, 1.06f, 1f)).Key(0.28f, Vector3.One);
        return new AnimationClip(In, 0.28f).Add(shade).Add(pop);
    }

    private static AnimationClip Exit()
    {
        var shade = new ColorTrack(0).Key(0f, Dim).Key(0.2f, Dim.WithAlpha(0f));
        var shrink = new ScaleTrack(1).Key(0f, Vector3.One).Key(0.2f, new Vector3(0.6f, 0.6f, 1f));
        return new AnimationClip(Out, 0.2f).Add(shade).Add(shrink).AddEvent(0.2f, canvas => canvas.SetActive(false));
    }
}
