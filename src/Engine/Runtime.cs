using System.Diagnostics;
using Engine.Animation;
using Engine.Audio;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Platform;
using Engine.Prefs;
using Engine.Rendering;
using Engine.Resources;
using Engine.Routines;
using Engine.Scenes;
using Engine.Time;
using Engine.Ui;

namespace Engine;

/// <summary>
/// The world a game runs in: clock, random source, store, log, audio, resources, scenes, physics, animation, UI.
/// Nothing here is static, so a test builds a fresh, deterministic runtime in one line.
/// <para>
/// A frame, in order: focus and pointer events (UI first, then colliders) -> fixed steps (each: physics step,
/// contacts, routines waiting for a physics step) -> first starts -> every-frame updates -> routines waiting for
/// the next frame or a time -> animation and its events -> scene loads. The backend renders after that and only reads.
/// </para>
/// </summary>
public sealed class Runtime
{
    private readonly WorldPointer worldPointer;
    private bool? pendingFocus;
    private bool? pendingPause;

    public Runtime(RuntimeOptions options)
    {
        Prefs = options.Prefs;
        Log = options.Log;
        Audio = options.Audio;
        LocalTime = options.LocalTime;
        Links = options.Links;
        Seed = options.Seed;
        Random = new RandomSource(options.Seed);
        Time = new Clock();
        World = new World();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem();
        Rendering = new RenderRegistry();
        Ui = new UiSystem(this);
        worldPointer = new WorldPointer(this);
    }

    /// <summary>A headless runtime: in-memory store and log, recording audio and links, a fixed local clock.</summary>
    public static Runtime CreateHeadless(int seed = 1) => new(RuntimeOptions.Headless(seed));

    public Clock Time { get; }

    public RandomSource Random { get; }

    /// <summary>The seed the run was started with, for sources of chance that must not disturb <see cref="Random"/>'s sequence.</summary>
    public int Seed { get; }

    public IPreferences Prefs { get; }

    public ILog Log { get; }

    public IAudioBackend Audio { get; }

    public IDateTimeSource LocalTime { get; }

    public ILinkOpener Links { get; }

    public ResourceLibrary Resources { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public PointerInput Pointer { get; } = new();

    public KeyInput Keys { get; } = new();

    public PagingInput Paging { get; } = new();

    public World World { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public AnimationSystem Animation { get; }

    public RenderRegistry Rendering { get; }

    public UiSystem Ui { get; }

    /// <summary>Tests set this so a fault in a behaviour fails the test instead of only being logged.</summary>
    public bool RethrowFaults { get; set; }

    /// <summary>While set (an overlay such as an advert is up), the pointer reaches neither the UI nor colliders.</summary>
    public bool PointerBlocked { get; set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Time and managed bytes of the last completed frame, the physics simulation apart; for benchmarks and profiling.</summary>
    public FrameCost LastFrameCost { get; private set; }

    // ---- objects ---------------------------------------------------------------------------

    /// <summary>Puts a detached object at the world's root; its moments start.</summary>
    public SceneObject AddRoot(SceneObject root)
    {
        if (root.IsInWorld || root.Parent is not null)
        {
            throw new InvalidOperationException($"\"{root.Name}\" is already placed");
        }

        World.AddRoot(root);
        root.SetInWorld(true);
        root.RefreshActive();
        return root;
    }

    /// <summary>Builds a fresh copy of the template and places it under <paramref name="parent"/> or at the root.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        var copy = template.Build(this);
        if (parent is null)
        {
            return AddRoot(copy);
        }

        copy.SetParent(parent, keepWorld: false);
        return copy;
    }

    /// <summary>Destroys the object and everything below it at once: deactivated, told, and no longer living.</summary>
    public void Destroy(SceneObject target)
    {
        if (!target.IsLiving || target.IsBeingDestroyed)
        {
            return;
        }

        target.MarkBeingDestroyed();
        target.SetActive(false);
        CallDestroyed(target);
        if (target.Parent is null && target.IsInWorld)
        {
            World.RemoveRoot(target);
        }

        target.DetachForDestroy();
        target.MarkDestroyed();
        target.SetInWorld(false);
    }

    /// <summary>Keeps the object (moved to the root) across scene loads.</summary>
    public void MarkSurvivesLoads(SceneObject target)
    {
        if (target.Parent is not null)
        {
            target.SetParent(null);
        }

        target.SurvivesLoads = true;
    }

    // ---- frame -----------------------------------------------------------------------------

    /// <summary>The window gained or lost focus; delivered at the start of the next frame.</summary>
    public void NotifyFocus(bool focused) => pendingFocus = focused;

    /// <summary>The application was minimised (paused) or restored; delivered at the start of the next frame.</summary>
    public void NotifyPause(bool paused) => pendingPause = paused;

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Frame(float realDelta)
    {
        long startTicks = Stopwatch.GetTimestamp();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        long physicsTicks = Physics.SpentTicks;
        long physicsBytes = Physics.SpentBytes;
        int steps = Time.BeginFrame(realDelta);
        DeliverApplicationEvents();
        Pointer.BeginFrame();
        Keys.BeginFrame();
        Paging.BeginFrame(Keys);
        if (!PointerBlocked && !Ui.HandlePointer(Pointer))
        {
            worldPointer.Handle();
        }
        else
        {
            worldPointer.Release();
        }

        for (int i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            try
            {
                Physics.Step(Time.FixedDeltaTime);
                Time.CompleteFixedStep();
                Routines.AfterPhysicsStep();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Ui.HandleKeys(Keys, Paging, Pointer.Pressed && !PointerBlocked);
        Routines.AfterUpdate();
        Animation.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Scenes.ApplyPending();
        Audio.Advance(realDelta);
        LastFrameCost = FrameCost.FromTicks(
            Physics.SpentTicks - physicsTicks,
            Physics.SpentBytes - physicsBytes,
            Stopwatch.GetTimestamp() - startTicks,
            GC.GetAllocatedBytesForCurrentThread() - startBytes);
    }

    private void DeliverApplicationEvents()
    {
        if (pendingPause.HasValue)
        {
            DeliverPause(pendingPause.Value);
            pendingPause = null;
        }

        if (pendingFocus.HasValue && pendingFocus.Value != HasFocus)
        {
            HasFocus = pendingFocus.Value;
            DeliverFocus(HasFocus);
        }

        pendingFocus = null;
    }

    // Kept apart so the closures are only made when there is something to tell (never on an ordinary frame).
    private void DeliverPause(bool paused) => ForEachActive(c => Lifecycle.Guard(c, x => x.OnApplicationPause(paused)));

    private void DeliverFocus(bool focused) => ForEachActive(c => Lifecycle.Guard(c, x => x.OnApplicationFocus(focused)));

    private void ForEachActive(Action<Component> call)
    {
        var targets = new List<Component>();
        World.Walk(o =>
        {
            if (o.ActiveInHierarchy)
            {
                foreach (var component in o.Components)
                {
                    if (component.IsActiveAndEnabled)
                    {
                        targets.Add(component);
                    }
                }
            }
        });

        foreach (var component in targets)
        {
            if (component.IsActiveAndEnabled)
            {
                call(component);
            }
        }
    }

    private void CallDestroyed(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component.Created)
            {
                Lifecycle.Guard(component, static c => c.OnDestroyed());
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            CallDestroyed(node.GetChild(i));
        }
    }
}
