/*
 * Selects what RoutineScheduler checks before it resumes a routine.
 */
namespace Engine.Routines;

public enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    PhysicsStep,
}
