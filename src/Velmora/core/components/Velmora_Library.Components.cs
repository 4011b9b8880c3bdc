using System.Diagnostics.CodeAnalysis;
using Platform;

namespace Velmora;

// Typed component look-ups that can add the component when it is missing, arrays of components, and the UI
// rectangle of an object. Nothing here is logged; the `_isLog` flags stay for their callers.
public static partial class Velmora_Library
{
    /// <summary>
    /// The first live component of the type on the object (<paramref name="_isAdd"/> false); otherwise, when
    /// adding is allowed, a new one added (<paramref name="_isAdd"/> true); otherwise none and false. Adding a type
    /// that is not a concrete component with a parameterless constructor is an error.
    /// </summary>
    public static bool TryGetComponent_Func(SceneObject _obj, Type _type, [NotNullWhen(true)] out Component? _component,
        out bool _isAdd, bool _isAddWhenNotFound = true, bool _isLog = false)
    {
        ArgumentNullException.ThrowIfNull(_obj);
        ArgumentNullException.ThrowIfNull(_type);
        _isAdd = false;
        foreach (var c in _obj.Components)
            if (!c.IsDestroyed && _type.IsInstanceOfType(c))
            {
                _component = c;
                return true;
            }
        if (!_isAddWhenNotFound)
        {
            _component = null;
            return false;
        }
        if (!typeof(Component).IsAssignableFrom(_type) || _type.IsAbstract || _type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{_type.Name} cannot be added: it is not a concrete component", nameof(_type));
        _component = _obj.AddComponent((Component)Activator.CreateInstance(_type)!);
        _isAdd = true;
        return true;
    }

    public static bool TryGetComponent_Func(SceneObject _obj, Type _type, [NotNullWhen(true)] out Component? _component,
        bool _isAddWhenNotFound = true, bool _isLog = false) =>
        TryGetComponent_Func(_obj, _type, out _component, out _, _isAddWhenNotFound, _isLog);

    /// <summary>The look-up above for T; the component found or added is handed out as a T (none when it is not one).</summary>
    public static bool TryGetComponent_Func<T>(SceneObject _obj, [NotNullWhen(true)] out T? _componentType,
        bool _isAddWhenNotFound, out bool _isAdd, bool _isLog = true) where T : class
    {
        bool found = TryGetComponent_Func(_obj, typeof(T), out var component, out _isAdd, _isAddWhenNotFound, _isLog);
        _componentType = component as T;
        return found && _componentType != null;
    }

    public static bool TryGetComponent_Func<T>(SceneObject _obj, [NotNullWhen(true)] out T? _componentType,
        bool _isAddWhenNotFound, bool _isLog = true) where T : class =>
        TryGetComponent_Func(_obj, out _componentType, _isAddWhenNotFound, out _, _isLog);

    /// <summary>
    /// The object's live components that are a T, in its component order; with <paramref name="_caller"/>, a copy
    /// without it. A caller that is not among them is an error.
    /// </summary>
    public static T[] GetComponetArr_Func<T>(SceneObject _obj, T? _caller = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(_obj);
        int count = 0;
        foreach (var c in _obj.Components)
            if (!c.IsDestroyed && c is T) count++;
        var arr = new T[count];
        int next = 0;
        foreach (var c in _obj.Components)
            if (!c.IsDestroyed && c is T t) arr[next++] = t;
        if (_caller == null) return arr;
        if (GetIndex_Func(arr, _caller) < 0)
            throw new ArgumentException($"the caller is not a component of '{_obj.Name}'", nameof(_caller));
        return GetRemove_Func(arr, _caller);
    }

    /// <summary>The object's transform when it is a UI rectangle; none otherwise.</summary>
    public static RectTransform? GetRtrf_Func(SceneObject _obj) => _obj.Transform as RectTransform;

    public static RectTransform? GetRtrf_Func(Component _component) => _component.Transform as RectTransform;
}
