namespace Platform;

/// <summary>
/// The closed list of classes that .json data assets may be bound to. Data never names a type: code registers
/// the classes it loads, and may bind one resource to a class so a load of a base class knows what to build.
/// </summary>
public static class DataAssetTypes
{
    // The engine's own data assets; code registers the game's.
    static readonly HashSet<Type> types = [typeof(AnimationClip)];
    static readonly Dictionary<string, Type> byPath = new(StringComparer.Ordinal);
    static readonly object gate = new();

    // The engine's own data assets.
    static DataAssetTypes() => types.Add(typeof(SkeletonAsset));

    /// <summary>Lets .json files be loaded as <typeparamref name="T"/>.</summary>
    public static void Register<T>() where T : class
    {
        lock (gate) types.Add(typeof(T));
    }

    /// <summary>
    /// Binds one resource to <typeparamref name="T"/>: loading it as T or as any base of T builds a T, and
    /// <c>LoadAll</c> of a base class picks it up.
    /// </summary>
    public static void Register<T>(string resourcePath) where T : class
    {
        if (ResourcePath.Check(resourcePath) is { } problem)
            throw new ArgumentException($"'{resourcePath}': {problem}", nameof(resourcePath));
        lock (gate)
        {
            if (byPath.TryGetValue(resourcePath, out var bound) && bound != typeof(T))
                throw new InvalidOperationException($"'{resourcePath}' is already bound to {bound.Name}");
            byPath[resourcePath] = typeof(T);
            types.Add(typeof(T));
        }
    }

    public static bool IsRegistered(Type type)
    {
        lock (gate) return types.Contains(type);
    }

    /// <summary>The class a resource is bound to, if any.</summary>
    public static Type? BoundType(string resourcePath)
    {
        lock (gate) return byPath.GetValueOrDefault(resourcePath);
    }

    /// <summary>True when some resource is bound to a subclass of <paramref name="type"/>.</summary>
    internal static bool HasBoundSubclassOf(Type type)
    {
        lock (gate) return byPath.Values.Any(type.IsAssignableFrom);
    }
}
