using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Battle;

namespace Game.Bot;

/// <summary>
/// A player made of code. Before each frame it looks at the game and, every so often, taps what a person would: the
/// menu's screens on the way to a battle, its own towers and then an enemy tower, the item tray when the gauge is full, the ways on
/// from the end screen and the close button of an advert. It only ever moves the pointer, so it goes through the
/// same paths as a finger.
/// </summary>
public sealed partial class BattleBot(Runtime runtime)
{
    /// <summary>Real seconds between two taps: about as quick as a person.</summary>
    public const float ThinkSeconds = 0.2f;

    /// <summary>Real seconds a screen is left to come in before the bot reads it.</summary>
    public const float SettleSeconds = 0.6f;

    private Vector2 pointer;
    private bool releaseNext;
    private float wait;

    /// <summary>Asked before the bot leaves an ended battle; false keeps it on the end screen for good.</summary>
    public Func<bool> MayLeave { get; set; } = static () => true;

    /// <summary>The bot has stopped at an end screen because it was not allowed on.</summary>
    public bool Stopped { get; private set; }

    public int Taps { get; private set; }

    /// <summary>Reports the pointer for the coming frame: a tap is one frame down and the next one up, in the same place.</summary>
    public void BeforeFrame()
    {
        if (releaseNext)
        {
            releaseNext = false;
            runtime.Pointer.Report(pointer, false);
            return;
        }

        runtime.Pointer.Report(pointer, false);
        wait -= runtime.Time.UnscaledDeltaTime;
        if (wait > 0f || Stopped)
        {
            return;
        }

        wait = ThinkSeconds;
        if (Choose() is { } at)
        {
            pointer = at;
            runtime.Pointer.Report(at, true);
            releaseNext = true;
            Taps++;
        }
    }

    private Vector2? Choose()
    {
        if (AdvertUp(out var close))
        {
            return close;
        }

        if (runtime.Scenes.ActiveScene == GameApp.MenuScene)
        {
            return Menu();
        }

        if (LevelManager.THIS is not { } level || level.isClick)
        {
            return null;
        }

        if (level.canvasEndGame is { ActiveInHierarchy: true } screen)
        {
            return EndScreen(level, screen);
        }

        settledSince = -1d;
        return level.gameState == Core.GameState.PLAY ? Battle(level) : null;
    }

    /// <summary>True while an advert is up; then the only tap is its close button, once it has one.</summary>
    private static bool AdvertUp(out Vector2? close)
    {
        close = null;
        if (AdmobAdManager.inst?.GetComponent<AdOverlayController>() is not { IsShowing: true } overlay)
        {
            return false;
        }

        if (overlay.closeButton is { ActiveInHierarchy: true } button)
        {
            close = Centre(button);
        }

        return true;
    }

    private Vector2 World(SceneObject target) => runtime.Rendering.MainCamera!.WorldToScreenPoint(target.Position);

    private static Vector2 Centre(SceneObject target) => target.GetComponent<RectTransform>()!.ScreenRect.Center;

    private static bool Usable(SceneObject? button) =>
        button is { ActiveInHierarchy: true } && button.GetComponent<Button>() is { Interactable: true };
}
