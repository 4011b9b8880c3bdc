namespace Platform;

/// <summary>
/// The table of operations clip events may call, per component class. An event names an operation; it runs on
/// every component of the animated object whose class (or a base class) registered that name. Names nobody
/// registered are refused: data never reaches a method by its name.
/// </summary>
public static class AnimationEvents
{
    delegate void Operation(Component target, AnimationEventArgs args);

    static readonly Dictionary<Type, Dictionary<string, Operation>> registered = new();
    /// <summary>Per concrete class, its own and its bases' operations merged (the most derived class wins).</summary>
    static readonly Dictionary<Type, Dictionary<string, Operation>?> resolved = new();
    static readonly object gate = new();

    /// <summary>Allows events named <paramref name="name"/> to call <paramref name="operation"/> on components of
    /// class <typeparamref name="T"/> and its subclasses. Registering a name again replaces its operation.</summary>
    public static void Register<T>(string name, Action<T, AnimationEventArgs> operation) where T : Component
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(operation);
        lock (gate)
        {
            if (!registered.TryGetValue(typeof(T), out var table)) registered[typeof(T)] = table = new(StringComparer.Ordinal);
            table[name] = (target, args) => operation((T)target, args);
            resolved.Clear();
        }
    }

    /// <summary>True when components of that class may be called by that name.</summary>
    public static bool IsAllowed(Type componentType, string name)
    {
        lock (gate) return Resolve(componentType)?.ContainsKey(name) == true;
    }

    /// <summary>Runs the event's operation on each allowing component of the object; false when none allows it.</summary>
    internal static bool Deliver(SceneObject target, in AnimationEventArgs args)
    {
        bool delivered = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            Operation? operation;
            lock (gate)
                if (Resolve(c.GetType()) is not { } table || !table.TryGetValue(args.Function, out operation)) continue;
            delivered = true;
            try { operation(c, args); }
            catch (Exception e) { Log.Error($"Animation: event '{args.Function}' of clip '{args.Clip.Name}' failed on {c}: {e}"); }
        }
        return delivered;
    }

    static Dictionary<string, Operation>? Resolve(Type type)
    {
        if (resolved.TryGetValue(type, out var table)) return table;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (!registered.TryGetValue(t, out var own)) continue;
            table ??= new(StringComparer.Ordinal);
            foreach (var (name, operation) in own) table.TryAdd(name, operation);
        }
        resolved[type] = table;
        return table;
    }
}
