namespace Engine.Routines;

/// <summary>Steps that are already over: a routine that has nothing to do, and what a spare routine record holds.</summary>
public sealed class EmptySteps : IEnumerator<Wait>
{
    public static readonly EmptySteps Instance = new();

    public Wait Current => default;

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext() => false;

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
