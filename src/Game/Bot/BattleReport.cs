using System.Globalization;
using Game.Core;

namespace Game.Bot;

/// <summary>
/// One battle the bot played: the level, how it ended, its game time, the saved progress after it, and what the bot
/// bought in the shop before it.
/// </summary>
public sealed record BattleReport(int Number, int Level, GameState Result, double Seconds, int CoinsAfter, int StarsAfter, int LevelAfter, string Bought = "")
{
    public string Line => string.Create(
        CultureInfo.InvariantCulture,
        $"battle {Number,4}  level {Level,3}  {Result,-4}  {Seconds,6:0.0} s  coins {CoinsAfter,6}  stars {StarsAfter,5}  next level {LevelAfter}")
        + (Bought.Length > 0 ? "  after buying " + Bought : "");
}
