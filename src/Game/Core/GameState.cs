/*
 * Names four game states with fixed numbers; PLAY is the default.
 */
namespace Game.Core;

public enum GameState
{
    PLAY = 0,
    PAUSE = 1,
    WIN = 2,
    LOSE = 3,
}
