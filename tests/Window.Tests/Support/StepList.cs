namespace Window.Tests.Support;

/// <summary>
/// A window test's script, taken one step at a time between the window's frames: each step is asked again until it
/// says it is done. Names the step it is on, for a test that stops there.
/// </summary>
public sealed class StepList
{
    private readonly Queue<(string Name, Func<bool> Step)> steps = new();

    public bool Done => steps.Count == 0;

    public string Current => steps.TryPeek(out var step) ? step.Name : "the end";

    public StepList Then(string name, Func<bool> step)
    {
        steps.Enqueue((name, step));
        return this;
    }

    public StepList Do(string name, Action action) => Then(name, () =>
    {
        action();
        return true;
    });

    /// <summary>Runs the step on top; moves on when it is done.</summary>
    public void Tick()
    {
        if (steps.TryPeek(out var step) && step.Step())
        {
            steps.Dequeue();
        }
    }
}
