using Engine.Routines;

namespace Engine.Tests.Core;

/// <summary>Reusable steps that wait a number of frames, counting their runs and how often they were let go.</summary>
public sealed class CountedSteps : ReusableSteps
{
    private int framesLeft;

    public int Runs { get; private set; }

    public int Ended { get; private set; }

    public CountedSteps Start(int frames)
    {
        Begin();
        Runs++;
        framesLeft = frames;
        return this;
    }

    public override bool MoveNext()
    {
        if (framesLeft-- <= 0)
        {
            return false;
        }

        Current = Wait.NextFrame;
        return true;
    }

    protected override void OnEnded() => Ended++;
}
