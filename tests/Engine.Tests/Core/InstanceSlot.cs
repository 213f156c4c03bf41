namespace Engine.Tests.Core;

/// <summary>Where a <see cref="SingleInstance"/> keeps the one that won.</summary>
public sealed class InstanceSlot
{
    public SingleInstance? Instance { get; set; }
}
