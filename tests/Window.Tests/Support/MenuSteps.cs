using Engine;
using Engine.Scenes;
using Engine.Ui;
using Game;
using Game.Core;

namespace Window.Tests.Support;

/// <summary>Driving the menu scene in a window test before the window shows it: the game started, buttons tapped by name.</summary>
public static class MenuSteps
{
    /// <summary>
    /// The game from its start-up into the menu, with the first-launch progress (its daily gift taken unless
    /// <paramref name="giftWaiting"/>) and <paramref name="prepare"/>'s changes.
    /// </summary>
    public static void Start(Runtime runtime, Action<Runtime>? prepare = null, bool giftWaiting = false)
    {
        GameApp.Install(runtime, new GameStartOptions());
        InitGame.ResetPlayerPref(runtime);
        runtime.Prefs.SetInt(PrefKeys.Gift, giftWaiting ? 1 : 0);
        prepare?.Invoke(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        BattleInput.Frames(runtime, 40);
        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
    }

    /// <summary>A game whose first battle is behind it.</summary>
    public static void Later(Runtime runtime, Action<Runtime>? prepare = null) => Start(runtime, r =>
    {
        r.Prefs.SetInt(PrefKeys.FirstGame, 2);
        prepare?.Invoke(r);
    });

    /// <summary>Taps the button of that name a finger on its middle would press, then lets <paramref name="settle"/> seconds pass.</summary>
    public static void Tap(Runtime runtime, string name, float settle = 0.5f)
    {
        BattleInput.TapUi(runtime, Pressable(runtime, name));
        BattleInput.Frames(runtime, (int)(settle * 60f));
    }

    public static SceneObject Pressable(Runtime runtime, string name)
    {
        SceneObject? found = null;
        runtime.World.Walk(o => found ??= o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null && OnTop(runtime, o) ? o : null);
        Assert.True(found is not null, $"no button \"{name}\" can be pressed");
        return found;
    }

    public static T Screen<T>(Runtime runtime)
        where T : Component
    {
        T? found = null;
        runtime.World.Walk(o => found ??= o.GetComponent<T>());
        return found ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");
    }

    private static bool OnTop(Runtime runtime, SceneObject button)
    {
        for (var node = runtime.Ui.Raycast(BattleInput.Centre(button))?.Object; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, button))
            {
                return true;
            }
        }

        return false;
    }
}
