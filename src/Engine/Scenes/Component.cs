using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// The base of every behaviour. The engine calls its moments in this order:
/// <see cref="OnCreated"/> (once, when its object is first active in the hierarchy),
/// <see cref="OnActivated"/> (each time it becomes active), <see cref="OnStart"/> (once, before its first frame),
/// <see cref="OnUpdate"/> (every frame), <see cref="OnTriggerBegin"/> and <see cref="OnCollisionBegin"/>
/// (after the physics step), <see cref="OnPointerContact"/>, <see cref="OnDeactivated"/>,
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationFocus"/>, and <see cref="OnDestroyed"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException("component is not attached");

    public Runtime Runtime => Object.Runtime;

    /// <summary>A disabled component gets no frames, contacts or pointer moments.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>False once its object has been destroyed.</summary>
    public bool IsLiving => owner is { IsLiving: true };

    public bool IsActiveAndEnabled => Enabled && owner is { ActiveInHierarchy: true };

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool Registered { get; set; }

    internal int RoutineCount { get; set; }

    /// <summary>Where this sits in the list of components updated each frame, or -1 when it is not there.</summary>
    internal int UpdaterSlot { get; set; } = -1;

    /// <summary>Whether its type has a frame update: 0 not looked up yet, 1 yes, -1 no.</summary>
    internal sbyte UpdatesEachFrame { get; set; }

    /// <summary>Is this living? Singletons check this rather than "is set".</summary>
    public static bool Living(Component? component) => component is { IsLiving: true };

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Starts a timed routine; its first step runs at once. It ends when this object is deactivated.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps)
    {
        if (!Object.ActiveInHierarchy)
        {
            Runtime.Log.Error($"routine not started: \"{Object.Name}\" is inactive");
            return null;
        }

        return Runtime.Routines.Start(this, steps);
    }

    /// <summary>
    /// Starts a timed routine that no one will stop by handle; its first step runs at once and it ends with the object.
    /// The scheduler reuses its record, so with a reusable <paramref name="steps"/> starting it allocates nothing.
    /// </summary>
    public void RunRoutine(IEnumerator<Wait> steps)
    {
        if (!Object.ActiveInHierarchy)
        {
            Runtime.Log.Error($"routine not started: \"{Object.Name}\" is inactive");
            steps.Dispose();
            return;
        }

        Runtime.Routines.Run(this, steps);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            Runtime.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnActivated()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnTriggerBegin(Physics.Collider2D other)
    {
    }

    protected internal virtual void OnCollisionBegin(Physics.Collision2D collision)
    {
    }

    /// <summary>A press on this object's collider, or a held pointer sliding onto it.</summary>
    protected internal virtual void OnPointerContact()
    {
    }

    protected internal virtual void OnDeactivated()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }
}
