namespace Game.Content.Loading;

/// <summary>One value for the whole process: the first caller makes it, and every later caller gets that one.</summary>
internal sealed class FirstMade<T>(Func<T> byDefault)
    where T : class
{
    private readonly Lock gate = new();
    private T? value;

    public T Value => Volatile.Read(ref value) ?? Get(byDefault);

    /// <summary>The value, made by <paramref name="make"/> if nobody has made it yet.</summary>
    public T Get(Func<T> make)
    {
        lock (gate)
        {
            if (value is null)
            {
                Volatile.Write(ref value, make());
            }

            return value;
        }
    }
}
