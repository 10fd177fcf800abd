namespace TenBlocks.Engine;

/// <summary>A list of actions an interface element calls (a button's click, the back key). A failing listener is logged and the others still run.</summary>
public class UIEvent
{
    readonly List<Action> listeners = new();

    public void AddListener(Action action) => listeners.Add(action);
    public void RemoveListener(Action action) => listeners.Remove(action);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { Debug.LogError($"An interface listener threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }
}

/// <summary>As <see cref="UIEvent"/>, with a value (a toggle's new state).</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> action) => listeners.Add(action);
    public void RemoveListener(Action<T> action) => listeners.Remove(action);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception ex) { Debug.LogError($"An interface listener threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }
}
