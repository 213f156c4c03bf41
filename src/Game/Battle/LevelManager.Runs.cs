using Engine.Routines;

namespace Game.Battle;

/// <summary>
/// The battle's routines that come back again and again (the gauge, the enemy's items, either side's thunder and
/// tornado) run as stages, so each new start reuses a run that has ended instead of making a new one.
/// </summary>
public sealed partial class LevelManager : IStagedRoutine
{
    private const int GaugeRun = 0;
    private const int EnemyItemRun = 1;
    private const int EnemyThunderRun = 2;
    private const int TornadoOnPlayerRun = 3;
    private const int TornadoOnEnemyRun = 4;

    private readonly StagedStepsPool runs = new();

    /// <summary>The gauge's runs apart from the rest: a restart cancels the last one, which must never be another's.</summary>
    private readonly StagedStepsPool gaugeRuns = new();

    Wait? IStagedRoutine.Stage(StagedSteps run) => run.Routine switch
    {
        GaugeRun => Gauge(run),
        EnemyItemRun => EnemyItem(run.At),
        EnemyThunderRun => EnemyThunder(run.At, run.Number, run.Time),
        TornadoOnPlayerRun => Tornado(run.At, onEnemy: false),
        _ => Tornado(run.At, onEnemy: true),
    };
}
