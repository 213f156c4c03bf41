using Engine.Scenes;
using Engine.Ui;
using Game.Ads;
using Game.Core;
using Game.Screens;

namespace Game.Tests.Support;

/// <summary>Bringing up the end screen in a test: by a real ending, or by showing it again in a given state.</summary>
internal static class EndScreen
{
    public static EndGameCanvas Of(BattleRun run) => run.Level.canvasEndGame!.GetComponent<EndGameCanvas>()!;

    /// <summary>Knocks a column down and steps until the screen is up.</summary>
    public static EndGameCanvas End(BattleRun run, bool win)
    {
        Column.Destroy(run, enemy: win);
        Assert.True(Column.StepUntil(run, () => Column.Shown(run.Level.canvasEndGame)), "the end screen never came");
        return Of(run);
    }

    /// <summary>Shows the screen once more, as the battle would in <paramref name="state"/>.</summary>
    public static EndGameCanvas Show(BattleRun run, GameState state)
    {
        run.Level.gameState = state;
        run.Level.canvasEndGame!.SetActive(false);
        run.Level.canvasEndGame.SetActive(true);
        return Of(run);
    }

    /// <summary>Steps until the local network has a rewarded video loaded.</summary>
    public static void VideoReady(BattleRun run) =>
        Assert.True(Column.StepUntil(run, () => AdmobAdManager.inst!.isRewardVideoLoaded_Sdk, 5f), "no video was loaded");

    public static AdOverlayController Overlay => AdmobAdManager.inst!.GetComponent<AdOverlayController>()!;

    public static bool Usable(SceneObject? button) => button is { ActiveSelf: true } && button.GetComponent<Button>()!.Interactable;

    /// <summary>Which of the five buttons show, in the order next, again, menu, shop, resume.</summary>
    public static string Buttons(EndGameCanvas screen) =>
        string.Concat(new[] { screen.objNextLevel, screen.objPlayAgain, screen.objMainMenu, screen.objShop, screen.objResume }.Select(b => b!.ActiveSelf ? "1" : "0"));
}
