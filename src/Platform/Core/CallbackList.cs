namespace Platform;

/// <summary>An ordered list of callbacks that a template binds (a button's click, an animation's event).</summary>
public sealed class CallbackList
{
    readonly List<Action> callbacks = new();
    Action[] snapshot = [];
    bool changed;

    public int Count => callbacks.Count;

    public void Add(Action callback) { callbacks.Add(callback); changed = true; }
    public bool Remove(Action callback) { changed = true; return callbacks.Remove(callback); }
    public void Clear() { callbacks.Clear(); changed = true; }

    /// <summary>Calls each callback in order; the list may change meanwhile without affecting this call.</summary>
    public void Invoke()
    {
        if (changed) { snapshot = callbacks.ToArray(); changed = false; }
        foreach (var c in snapshot)
        {
            try { c(); }
            catch (Exception e) { Log.Error($"callback failed: {e}"); }
        }
    }
}

/// <summary>The same with one argument.</summary>
public sealed class CallbackList<T>
{
    readonly List<Action<T>> callbacks = new();
    Action<T>[] snapshot = [];
    bool changed;

    public int Count => callbacks.Count;

    public void Add(Action<T> callback) { callbacks.Add(callback); changed = true; }
    public bool Remove(Action<T> callback) { changed = true; return callbacks.Remove(callback); }
    public void Clear() { callbacks.Clear(); changed = true; }

    public void Invoke(T value)
    {
        if (changed) { snapshot = callbacks.ToArray(); changed = false; }
        foreach (var c in snapshot)
        {
            try { c(value); }
            catch (Exception e) { Log.Error($"callback failed: {e}"); }
        }
    }
}
