using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies into everything drawn below (panels fade), and it can make
/// the buttons below not interactable or let the pointer pass through to whatever lies underneath.
/// Nested groups combine: alphas multiply, and any group that says no wins.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through this subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>No enabled group on the object or above it forbids interaction.</summary>
    internal static bool AllowsInteraction(SceneObject node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }
}
