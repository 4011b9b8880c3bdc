/*
 * Settles what size an object asks for by polling its active layout components through Read, for
 * fitters and linear groups; IsIgnored serves the child collection of every layout group.
 */
namespace Platform;

/// <summary>Reads the sizes an object's layout elements ask for, merged by priority.</summary>
internal static class LayoutSizes
{
    enum Kind { Min, Preferred, Flexible }

    public static float Min(RectTransform rt, Axis axis) => Read(rt, axis, Kind.Min, 0);

    /// <summary>Never below the minimum.</summary>
    public static float Preferred(RectTransform rt, Axis axis) => MathF.Max(Min(rt, axis), Read(rt, axis, Kind.Preferred, 0));

    public static float Flexible(RectTransform rt, Axis axis) => Read(rt, axis, Kind.Flexible, 0);

    /// <summary>Left out of layout groups by a layout element.</summary>
    public static bool IsIgnored(RectTransform rt)
    {
        var components = rt.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement e && e.IsActiveAndEnabled && e.IgnoreLayout) return true;
        return false;
    }

    static float Read(RectTransform rt, Axis axis, Kind kind, float fallback)
    {
        var components = rt.SceneObject.Components;
        float best = fallback;
        // Starts below ordinary priorities, so the first value with a say replaces the fallback.
        int bestPriority = int.MinValue;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !components[i].IsActiveAndEnabled) continue;
            // An ignoring element loses its own say here, but the object's other components still
            // answer.
            if (e is LayoutElement { IgnoreLayout: true }) continue;
            float v = kind switch { Kind.Min => e.GetMinSize(axis), Kind.Preferred => e.GetPreferredSize(axis), _ => e.GetFlexibleSize(axis) };
            // Skipping before the priority check keeps an unset value from hiding a lower
            // priority: a LayoutElement at priority 1 answering -1 leaves a group's 240 at
            // priority 0 standing.
            if (v < 0) continue;
            int p = e.LayoutPriority;
            if (p > bestPriority) { bestPriority = p; best = v; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }
}
