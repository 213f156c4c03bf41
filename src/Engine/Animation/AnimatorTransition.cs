namespace Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into another. It is taken when all its conditions hold; with
/// <see cref="AtEnd"/>, or without any condition, only once the source clip has reached the end of a cycle.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];
    private bool atEnd;

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state (never into the state it is already in).</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Waits for the end of the source clip: each cycle's end for a looping clip, the held last frame otherwise.</summary>
    public bool HasExitTime => atEnd || conditions.Count == 0;

    public AnimatorTransition When(string parameter, int value)
    {
        conditions.Add(new AnimatorCondition(parameter, value));
        return this;
    }

    public AnimatorTransition AtEnd()
    {
        atEnd = true;
        return this;
    }

    internal bool Leaves(AnimatorState state) => From is null ? To != state.Name : From == state.Name;

    internal bool ConditionsHold(Animator animator)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            if (animator.GetInteger(conditions[i].Parameter) != conditions[i].Value)
            {
                return false;
            }
        }

        return true;
    }
}
