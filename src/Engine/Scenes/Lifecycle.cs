/*
 * Drives components through their created, activated, start, update and deactivated moments.
 * SceneObject calls in when an object's active state changes or a component joins an active
 * object; activation queues unstarted components for RunStarts and lists those whose type
 * overrides OnUpdate for RunUpdates. An update is skipped until the component has started, so a
 * newcomer needs a RunStarts pass first. Any moment may switch objects on or off again, so flags
 * are set before the call they cover and state is checked again after it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Calls the component moments and keeps the lists of components that start and update.</summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Static, so shared by every Lifecycle in the process, hence the concurrent map.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> UpdatesByType = new();

    private readonly Runtime runtime;
    // Sized for a full battle from the start: growing one of these at a new peak mid-battle is garbage in a frame.
    private readonly List<Component?> updaters = new(EngineCapacity.Components);
    private List<Component> pendingStarts = new(EngineCapacity.Starts);
    private List<Component> startingNow = new(EngineCapacity.Starts);
    private Component[] buffer = new Component[EngineCapacity.Components];
    /// <summary>
    /// Null entries in updaters, left by deactivation until Compact removes them.
    /// </summary>
    private int holes;

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    public int UpdaterCount => updaters.Count - holes;

    internal void ActivateAll(SceneObject owner, List<Component> components)
    {
        // Components added by a moment during this loop lie past the count; AddComponent activates
        // those itself.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (!owner.ActiveInHierarchy)
            {
                return;
            }

            Activate(components[i]);
        }
    }

    internal void Activate(Component component)
    {
        if (component.Registered)
        {
            return;
        }

        if (!component.Created)
        {
            // Set before the call, so a reactivation from inside OnCreated cannot run it a second
            // time.
            component.Created = true;
            Guard(component, static c => c.OnCreated());
            if (!component.Object.ActiveInHierarchy || component.Registered)
            {
                return; // switched off, or switched off and on again, which activated it already
            }
        }

        // Set before OnActivated, so if that moment switches the object off, DeactivateAll finds
        // this component and undoes the registration.
        component.Registered = true;
        if (!component.Started)
        {
            // Switching off and on before the first start queues a component twice; RunStarts
            // skips the second entry because Started is set by then.
            pendingStarts.Add(component);
        }

        if (Updates(component))
        {
            component.UpdaterSlot = updaters.Count;
            updaters.Add(component);
        }

        Guard(component, static c => c.OnActivated());
    }

    internal void DeactivateAll(SceneObject owner, List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (owner.ActiveInHierarchy)
            {
                return; // a moment switched it back on, and that activation already brought these up to date
            }

            var component = components[i];
            if (!component.Registered)
            {
                continue;
            }

            component.Registered = false;
            if (component.UpdaterSlot >= 0)
            {
                // Nulling keeps the other slots valid: clearing slot 1 of 3 leaves the last
                // component at index 2, and a running update pass is not shifted.
                updaters[component.UpdaterSlot] = null;
                component.UpdaterSlot = -1;
                holes++;
            }

            runtime.Routines.StopAll(component);
            Guard(component, static c => c.OnDeactivated());
        }
    }

    internal void RunStarts()
    {
        // Starts may activate more objects; those start in the same phase.
        for (int pass = 0; pass < 16 && pendingStarts.Count > 0; pass++)
        {
            (startingNow, pendingStarts) = (pendingStarts, startingNow);
            // After the swap, components activated by OnStart go into the other list, so this
            // enumeration is not disturbed. Whatever remains after 16 passes waits for the next
            // call.
            foreach (var component in startingNow)
            {
                if (!component.Started && component.Registered && component.IsLiving)
                {
                    component.Started = true;
                    Guard(component, static c => c.OnStart());
                }
            }

            startingNow.Clear();
        }
    }

    internal void RunUpdates()
    {
        // The pass runs on a snapshot, so components activated by an update wait for a later call.
        int count = updaters.Count;
        if (buffer.Length < count)
        {
            buffer = new Component[Math.Max(count, buffer.Length * 2)];
        }

        int used = 0;
        for (int i = 0; i < count; i++)
        {
            var component = updaters[i];
            if (component is not null)
            {
                buffer[used++] = component;
            }
        }

        for (int i = 0; i < used; i++)
        {
            var component = buffer[i];
            // Drops the reference so the buffer does not keep a destroyed component in memory.
            buffer[i] = null!;
            // Checked at its turn, since an earlier update in this pass may have deactivated or
            // disabled it.
            if (component.Registered && component.Started && component.Enabled)
            {
                // As Guard does, without a delegate call for each of the frame's many updates.
                try
                {
                    component.OnUpdate();
                }
                catch (Exception error)
                {
                    Fault(component, error);
                    if (runtime.RethrowFaults)
                    {
                        throw;
                    }
                }
            }
        }

        Compact();
    }

    /// <summary>Calls a moment; a fault in one behaviour is logged and never stops the frame.</summary>
    internal void Guard(Component component, Action<Component> moment)
    {
        try
        {
            moment(component);
        }
        catch (Exception error)
        {
            Fault(component, error);
            if (runtime.RethrowFaults)
            {
                throw;
            }
        }
    }

    private void Fault(Component component, Exception error) =>
        runtime.Log.Error($"{component.GetType().Name} on \"{component.Object.Name}\": {error}");

    private void Compact()
    {
        // Compacts only with at least 64 holes making up half the list or more: 64 of 128
        // compacts, 64 of 129 waits.
        if (holes < 64 || holes * 2 < updaters.Count)
        {
            return;
        }

        updaters.RemoveAll(static c => c is null);
        for (int i = 0; i < updaters.Count; i++)
        {
            updaters[i]!.UpdaterSlot = i;
        }

        holes = 0;
    }

    private static bool Updates(Component component)
    {
        if (component.UpdatesEachFrame == 0)
        {
            // Reflection returns the most derived OnUpdate, so Component is its declaring type
            // only when nothing overrides it.
            component.UpdatesEachFrame = UpdatesByType.GetOrAdd(component.GetType(), static t =>
                t.GetMethod(nameof(Component.OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.DeclaringType != typeof(Component))
                ? (sbyte)1
                : (sbyte)-1;
        }

        return component.UpdatesEachFrame > 0;
    }
}
