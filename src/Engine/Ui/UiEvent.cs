namespace Engine.Ui;

/// <summary>A list of handlers called in the order they were added, such as a button's click.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every handler; handlers may add or remove handlers, which counts from the next call.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0)
        {
            return;
        }

        var current = listeners.ToArray(); // clicks are rare; a copy keeps handlers free to edit the list
        for (int i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }

    /// <summary>Calls every handler; a fault in one is logged and the others still run.</summary>
    internal void Invoke(Runtime runtime, string owner)
    {
        if (listeners.Count == 0)
        {
            return;
        }

        var current = listeners.ToArray();
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception error)
            {
                runtime.Log.Error($"click handler on \"{owner}\": {error}");
                if (runtime.RethrowFaults)
                {
                    throw;
                }
            }
        }
    }
}
