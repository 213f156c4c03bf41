using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// A state machine of clips. States by name, integer parameters, and transitions taken on parameter values
/// and/or at the end of the source clip. On each activation it restarts in its default state with every
/// parameter back at 0; while inactive it does not move. A state whose clip does not loop holds its last frame
/// until a transition leaves it.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    // Bounds the work of one frame: zero-length states with exit transitions could otherwise hop forever.
    private const int MaxHopsPerFrame = 8;
    private const int MaxCyclesPerFrame = 64;

    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = [];
    private readonly Dictionary<string, int> parameters = new(StringComparer.Ordinal);
    private readonly ClipCursor cursor = new();
    private AnimatorState? current;

    // Set while switched off: the next activation (or the first call made during it) restarts the machine.
    private bool restartDue = true;

    /// <summary>The state entered on activation; the first state added when unset.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Moves by real time, for UI that animates while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The name of the state playing now, or null before the machine has a state.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>Cycles of the current state's clip played so far, with the fraction of the current one (1 once a clip that does not loop has ended).</summary>
    public float NormalizedTime => current is null ? 0f : cursor.NormalizedTime;

    bool IAnimated.InAnimationSystem { get; set; }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (statesByName.ContainsKey(name))
        {
            throw new ArgumentException($"animator already has a state \"{name}\"", nameof(name));
        }

        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        statesByName.Add(name, state);
        return state;
    }

    public AnimatorState? GetState(string name) => statesByName.GetValueOrDefault(name);

    /// <summary>A transition from the state <paramref name="from"/>; transitions are tried in the order they were added.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        RequireState(from);
        return Add(new AnimatorTransition(from, RequireState(to)));
    }

    /// <summary>A transition from whatever state plays, except <paramref name="to"/> itself.</summary>
    public AnimatorTransition AddTransitionFromAnyState(string to) => Add(new AnimatorTransition(null, RequireState(to)));

    public bool IsInState(string name) => current is not null && current.Name == name;

    public int GetInteger(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Sets a parameter; transitions look at it when the machine next moves, later this frame.</summary>
    public void SetInteger(string name, int value)
    {
        RestartIfDue();
        parameters[name] = value;
    }

    /// <summary>
    /// Jumps to the state at once, from its start. Ignored while the object is inactive, since activation restarts the
    /// machine anyway; a play made while the object is being switched on (by a parent's activation) counts.
    /// </summary>
    public void Play(string stateName)
    {
        if (!statesByName.TryGetValue(stateName, out var state))
        {
            Runtime.Log.Error($"animator on \"{Object.Name}\" has no state \"{stateName}\"");
            return;
        }

        if (!Activation.IsSwitchedOn(Object))
        {
            return;
        }

        RestartIfDue();
        Enter(state);
    }

    protected internal override void OnActivated() => RestartIfDue();

    protected internal override void OnDeactivated()
    {
        restartDue = true;
        cursor.Interrupt();
        Runtime.Animation.Unregister(this);
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        if (!Object.ActiveInHierarchy)
        {
            // Played while being switched on, but that activation was undone before it reached this component.
            OnDeactivated();
            return;
        }

        if (!Enabled)
        {
            return;
        }

        if (current is null && !EnterDefault())
        {
            return;
        }

        TakeTransition(atEnd: false);
        float remaining = (UseUnscaledTime ? unscaledDelta : scaledDelta) * current!.Speed;
        int hops = 0;
        for (int cycles = 0; cycles < MaxCyclesPerFrame; cycles++)
        {
            var state = current!;
            var stop = cursor.Advance(remaining, Object, HasExit(state), out float leftover);
            if (stop != CursorStop.CycleEnd)
            {
                return;
            }

            if (TakeTransition(atEnd: true))
            {
                if (++hops > MaxHopsPerFrame)
                {
                    return;
                }

                // The rest of the step, in real seconds, plays on in the new state.
                remaining = state.Speed > 0f ? leftover / state.Speed * current!.Speed : 0f;
                continue;
            }

            if (cursor.Ended)
            {
                return; // held on the last frame until a condition lets it go
            }

            cursor.NextCycle();
            remaining = leftover;
        }
    }

    private AnimatorTransition Add(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return transition;
    }

    private string RequireState(string name) =>
        statesByName.ContainsKey(name) ? name : throw new ArgumentException($"animator has no state \"{name}\"", nameof(name));

    private void RestartIfDue()
    {
        if (!restartDue || !Activation.IsSwitchedOn(Object))
        {
            return;
        }

        restartDue = false;
        parameters.Clear();
        current = null;
        EnterDefault();
        Runtime.Animation.Register(this);
    }

    private bool EnterDefault()
    {
        var state = DefaultState is null ? (states.Count > 0 ? states[0] : null) : statesByName.GetValueOrDefault(DefaultState);
        if (state is null)
        {
            return false;
        }

        Enter(state);
        return true;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        cursor.Restart(state.Clip);
    }

    private bool HasExit(AnimatorState state)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            if (transitions[i].HasExitTime && transitions[i].Leaves(state))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes the first transition out of the current state whose kind fits the moment and whose conditions hold.</summary>
    private bool TakeTransition(bool atEnd)
    {
        var state = current!;
        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.HasExitTime == atEnd && transition.Leaves(state) && transition.ConditionsHold(this))
            {
                Enter(statesByName[transition.To]);
                return true;
            }
        }

        return false;
    }
}
