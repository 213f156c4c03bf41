using System.Globalization;
using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// An object of the scene graph: name, tag, active flag, parent and ordered children, a transform and its components.
/// A new object is detached; it enters the world through <see cref="Runtime.Instantiate(Template, SceneObject?)"/>,
/// <see cref="Runtime.AddRoot"/> or by being parented to an object in the world.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;
    private bool activeSelf = true;
    private bool destroying;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world placement, kept until this object or an ancestor moves. While it is stale, so is every descendant's.
    private bool worldStale = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;

    public SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Sorting layer for rendering; children inherit nothing, each renderer has its own order.</summary>
    public int Layer { get; set; }

    public bool IsLiving { get; private set; } = true;

    public bool IsInWorld { get; private set; }

    public bool SurvivesLoads { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Components are only ever added, so an unchanged count means the same components.</summary>
    public int ComponentCount => components.Count;

    public int SiblingIndex => parent?.children.IndexOf(this) ?? -1;

    /// <summary>Bumped on every change of this object's own transform.</summary>
    public int TransformVersion { get; private set; }

    public SceneObject GetChild(int index) => children[index];

    /// <summary>The name read as a decimal integer, as towers read their slot.</summary>
    public int NameAsInt() => int.Parse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public bool TryNameAsInt(out int value) => int.TryParse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    // ---- transform -------------------------------------------------------------------------

    // Writing the value a transform already has is no change: animations pose every frame, mostly with held keys.
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value.Equals(localPosition))
            {
                return;
            }

            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (normalized.Equals(localRotation))
            {
                return;
            }

            localRotation = normalized;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value.Equals(localScale))
            {
                return;
            }

            localScale = value;
            Moved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (worldStale)
            {
                RefreshWorld();
            }

            return worldPosition;
        }

        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (worldStale)
            {
                RefreshWorld();
            }

            return worldRotation;
        }

        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.Euler(value);
    }

    /// <summary>World scale, ignoring any shear that rotated parents could cause.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (worldStale)
            {
                RefreshWorld();
            }

            return worldScale;
        }
    }

    /// <summary>The right-hand direction of this object in the world (its local x axis).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    private void Moved()
    {
        TransformVersion++;
        MarkWorldStale();
    }

    /// <summary>A stale object's descendants are stale already, so the walk stops there.</summary>
    private void MarkWorldStale()
    {
        if (worldStale)
        {
            return;
        }

        worldStale = true;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkWorldStale();
        }
    }

    private void RefreshWorld()
    {
        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            var parentPosition = parent.Position;
            var parentRotation = parent.worldRotation;
            var parentScale = parent.worldScale;
            worldPosition = parentPosition + Vector3.Transform(localPosition * parentScale, parentRotation);
            worldRotation = Quaternion.Normalize(parentRotation * localRotation);
            worldScale = parentScale * localScale;
        }

        worldStale = false;
    }

    // ---- components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a configured component; on an active object its moments start at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
        {
            Runtime.Lifecycle.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}");

    /// <summary>The first component of the kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsInWorld)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the kind on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // ---- hierarchy -------------------------------------------------------------------------

    public void SetActive(bool active)
    {
        if (activeSelf == active || !IsLiving)
        {
            return;
        }

        activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (or to the world's root). By default it keeps its world placement.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorld = true)
    {
        if (!IsLiving || ReferenceEquals(parent, newParent))
        {
            return;
        }

        for (var node = newParent; node is not null; node = node.parent)
        {
            if (ReferenceEquals(node, this))
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else if (IsInWorld)
        {
            Runtime.World.RemoveRoot(this);
        }

        parent = newParent;
        MarkWorldStale();
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }
        else if (IsInWorld)
        {
            Runtime.World.AddRoot(this);
        }

        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        bool inWorld = newParent is null ? IsInWorld : newParent.IsInWorld;
        if (inWorld != IsInWorld)
        {
            SetInWorld(inWorld);
        }

        RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    internal void SetInWorld(bool inWorld)
    {
        IsInWorld = inWorld;
        foreach (var child in children)
        {
            child.SetInWorld(inWorld);
        }
    }

    /// <summary>Brings the cached active-in-hierarchy flag of this subtree up to date and calls the moments that changed.</summary>
    internal void RefreshActive()
    {
        bool should = IsLiving && IsInWorld && activeSelf && (parent is null || parent.ActiveInHierarchy);
        if (should != ActiveInHierarchy)
        {
            ActiveInHierarchy = should;
            if (should)
            {
                Runtime.Lifecycle.ActivateAll(this, components);
            }
            else
            {
                Runtime.Lifecycle.DeactivateAll(this, components);
            }

            if (ActiveInHierarchy != should)
            {
                return; // a moment changed it again, and that change already refreshed the subtree
            }
        }
        else if (!should)
        {
            return; // nothing below can have changed
        }

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshActive();
            if (i >= children.Count || !ReferenceEquals(children[i], child))
            {
                i = -1; // a moment moved or removed children: go again, refreshing those done already is a no-op
            }
        }
    }

    /// <summary>A destroy of this object or an ancestor is under way; a destroy its moments ask for does nothing.</summary>
    internal bool IsBeingDestroyed => destroying || parent is { IsBeingDestroyed: true };

    internal void MarkBeingDestroyed() => destroying = true;

    internal void MarkDestroyed()
    {
        IsLiving = false;
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    internal void DetachForDestroy()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
            MarkWorldStale();
        }
    }

    public override string ToString() => Name;
}
