using System.Numerics;
using Engine.Scenes;
using Game.Battle;
using Game.Core;
using Game.Screens;

namespace Game.Bot;

/// <summary>
/// The bot on the pause and end screens: resume, watch the bonus video when offered, decline the rating, go on: to the
/// shop when its coins buy something there, else to the next level or the same one again.
/// </summary>
public sealed partial class BattleBot
{
    private double settledSince = -1d;

    private Vector2? EndScreen(LevelManager level, SceneObject canvas)
    {
        if (settledSince < 0d)
        {
            settledSince = runtime.Time.UnscaledTime;
        }

        if (runtime.Time.UnscaledTime - settledSince < SettleSeconds || canvas.GetComponent<EndGameCanvas>() is not { } screen)
        {
            return null;
        }

        if (level.gameState == GameState.PAUSE)
        {
            return Usable(screen.objResume) ? Centre(screen.objResume!) : null;
        }

        if (screen.canvasRateUs is { ActiveInHierarchy: true } rate)
        {
            return rate.GetChild(0).FindChild("ButtonLater") is { } later ? Centre(later) : null;
        }

        if (Usable(screen.bonusCoins))
        {
            return Centre(screen.bonusCoins!);
        }

        if (screen.bonusCoins is { ActiveInHierarchy: true })
        {
            return null; // taken, and on its way out
        }

        // Coins that buy something are spent before the next battle.
        var wayOn = Usable(screen.objShop) && WouldShop() ? screen.objShop
            : Usable(screen.objNextLevel) ? screen.objNextLevel
            : Usable(screen.objPlayAgain) ? screen.objPlayAgain
            : Usable(screen.objShop) ? screen.objShop
            : null;
        if (wayOn is null)
        {
            return null;
        }

        if (!MayLeave())
        {
            Stopped = true;
            return null;
        }

        return Centre(wayOn);
    }
}
