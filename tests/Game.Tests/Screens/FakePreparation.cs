using Engine.Resources;

namespace Game.Tests.Screens;

/// <summary>A preparation whose progress and end the test sets; a wait ends it at once.</summary>
internal sealed class FakePreparation : IPreparation
{
    public float Progress { get; set; }

    public bool Done { get; set; }

    public bool IsDone => Done;

    public int Waits { get; private set; }

    public void Wait()
    {
        Waits++;
        Done = true;
    }
}
