using Engine;
using Engine.Ui;
using Game;
using Game.Battle;
using Game.Core;
using Game.Screens;
using Window.Tests.Support;

namespace Window.Tests.Input;

/// <summary>
/// The menu to a battle and back with the keyboard alone, as real X key events: Tab moves the focus to a button,
/// Enter presses it, P and Space pause and resume the battle.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class KeyboardWalkWindowTests
{
    /// <summary>A guard against a script stuck on a step.</summary>
    private const double GiveUpSeconds = 90d;

    /// <summary>More Tabs than any screen has buttons: a button never reached is a fault.</summary>
    private const int MostTabs = 24;

    [XInputFact]
    public void TheMenuLeadsToABattleAndBackWithTheKeyboardAlone()
    {
        var (host, runtime) = WindowWalk.Open(5);
        using var window = host;
        MenuSteps.Later(runtime);

        var walk = new StepList();
        Press(walk, runtime, "ButtonPlay", () => Shows<CanvasChoosePlay>(runtime));
        Press(walk, runtime, "ButtonStart", () => LevelManager.THIS is { gameState: GameState.PLAY });
        Key(walk, "p", () => LevelManager.THIS!.gameState == GameState.PAUSE);
        Key(walk, "space", () => LevelManager.THIS!.gameState == GameState.PLAY);
        Key(walk, "Escape", () => LevelManager.THIS!.gameState == GameState.PAUSE);
        Press(walk, runtime, "ButtonMainMenu", () => runtime.Scenes.ActiveScene == GameApp.MenuScene && Shows<MainCanvasPlay>(runtime));

        WindowWalk.Run(host, runtime, walk, GiveUpSeconds);
    }

    /// <summary>Tabs until the focus is on the button (one Tab a few frames apart), presses Enter, waits for what follows.</summary>
    private static void Press(StepList walk, Runtime runtime, string button, Func<bool> then)
    {
        int tabs = 0;
        int wait = 0;
        walk.Then("focus " + button, () =>
        {
            if (runtime.Ui.Focus.Focused is { } focused && focused.Object.Name == button && runtime.Ui.Focus.Ring is not null)
            {
                return true;
            }

            if (++wait % 4 == 0)
            {
                Assert.True(++tabs <= MostTabs, $"{MostTabs} Tabs never reached \"{button}\"");
                XInput.Send("key", "Tab");
            }

            return false;
        });
        Key(walk, "Return", then);
    }

    private static void Key(StepList walk, string key, Func<bool> then)
    {
        walk.Do("key " + key, () => XInput.Send("key", key));
        walk.Then("after " + key, then);
    }

    private static bool Shows<T>(Runtime runtime)
        where T : Engine.Scenes.Component => WindowWalk.Shows<T>(runtime);
}
