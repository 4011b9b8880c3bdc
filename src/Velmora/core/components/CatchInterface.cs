using Platform;

namespace Velmora.CatchInterfaceSystem;

/// <summary>
/// A reference from one component to another through an interface: set in the scene data as a scene object,
/// resolved to its first component that is a T on the first read, and kept from then on.
/// </summary>
public class CatchInterface<T> where T : class
{
    public SceneObject? gobj;
    /// <summary>Once it holds a reference, that reference is returned without looking at <see cref="gobj"/> again.</summary>
    public T? component;

    public CatchInterface(SceneObject? _gobj) => gobj = _gobj;

    public CatchInterface(T? _component) => component = _component;

    /// <summary>
    /// The component, resolved first when empty. None when the scene object is missing or destroyed; a scene
    /// object that carries no T is an error.
    /// </summary>
    public T? Get
    {
        get
        {
            if (component == null) Init_Func();
            return component;
        }
    }

    /// <summary>Resolves <see cref="component"/> from <see cref="gobj"/>: its first live component that is a T.</summary>
    public void Init_Func()
    {
        if (gobj == null || gobj.IsDestroyed) return;
        component = gobj.GetComponent<T>()
            ?? throw new InvalidOperationException($"'{gobj.Name}' carries no component that is a {typeof(T).Name}");
    }

    public void Set_Func(T? _component) => component = _component;
}
