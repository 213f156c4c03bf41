/*
 * Appends one line per received moment to a list handed in by the test. Recorders given the same
 * list interleave their entries in call order, which lets a test compare the order of moments
 * across several objects.
 */
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>Writes each moment it receives as "name moment" into a shared list.</summary>
public sealed class MomentRecorder(List<string> moments, string name) : Component
{
    public string Name { get; } = name;

    protected internal override void OnCreated() => moments.Add(Name + " created");

    protected internal override void OnActivated() => moments.Add(Name + " activated");

    protected internal override void OnStart() => moments.Add(Name + " start");

    protected internal override void OnUpdate() => moments.Add(Name + " update");

    protected internal override void OnDeactivated() => moments.Add(Name + " deactivated");

    protected internal override void OnDestroyed() => moments.Add(Name + " destroyed");
}
