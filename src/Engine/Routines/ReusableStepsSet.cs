namespace Engine.Routines;

/// <summary>Reusable steps of one kind, as many as run at once; a new one is made only when every one is in use.</summary>
public sealed class ReusableStepsSet<T>
    where T : ReusableSteps, new()
{
    private readonly List<T> all = [];

    public int Count => all.Count;

    /// <summary>A set of steps not in use now.</summary>
    public T Free()
    {
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].InUse)
            {
                return all[i];
            }
        }

        var made = new T();
        all.Add(made);
        return made;
    }
}
