/*
 * Works out by reflection which hooks a component type implements, as a bit mask. HookTable.For
 * computes the mask on first request and then serves it from a cache shared by all threads;
 * Lifecycle tests the bits to choose the lists a live component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Which per-frame and application hooks a component type overrides, found once per type.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Pause = 8,
    Quit = 16,
    /// <summary>Renderers and cameras, which the render system tracks.</summary>
    Render = 32,
}

internal static class HookTable
{
    static readonly ConcurrentDictionary<Type, HookMask> cache = new();

    public static HookMask For(Type type) => cache.GetOrAdd(type, Find);

    static HookMask Find(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "Update")) mask |= HookMask.Update;
        if (Overrides(type, "LateUpdate")) mask |= HookMask.LateUpdate;
        if (Overrides(type, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        if (Overrides(type, "OnApplicationPause")) mask |= HookMask.Pause;
        if (Overrides(type, "OnApplicationQuit")) mask |= HookMask.Quit;
        if (typeof(Renderer).IsAssignableFrom(type) || type == typeof(Camera)) mask |= HookMask.Render;
        return mask;
    }

    static bool Overrides(Type type, string name)
    {
        // Stops short of Component, so its own declarations don't count. If B derives from A and
        // only A declares Update, the walk misses on B, finds it on A and returns true.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            if (t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) != null)
                return true;
        return false;
    }
}
