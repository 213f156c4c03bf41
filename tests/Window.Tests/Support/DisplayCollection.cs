namespace Window.Tests.Support;

/// <summary>Tests on the real window and sound device take turns: Raylib has one of each per process, and software rendering is quicker alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "display";
}
