namespace Engine.Routines;

/// <summary>
/// An owner of routines written as numbered stages: each call does one stage's work and says what to wait for
/// before the next, or null when the routine is over. See <see cref="StagedSteps"/>.
/// </summary>
public interface IStagedRoutine
{
    Wait? Stage(StagedSteps run);
}
