using Platform;

namespace Velmora;

/// <summary>
/// The single instance of a component type, found in the loaded scenes or made on first use, and kept across
/// scene loads. An instance whose object was destroyed counts as none.
/// </summary>
public abstract class Singleton_C<T> : Component where T : Component, new()
{
    static T? instance;

    public static T Instance => IsAlive(instance) ? instance! : Generate_Func();

    static bool IsAlive(T? component) => component != null && !component.IsDestroyed && !component.SceneObject.IsDestroyed;

    /// <summary>Adopts the first active component of the type in the loaded scenes, or makes one.</summary>
    public static T Generate_Func() => Generate_Func(Engine.Running.FindFirst<T>());

    /// <summary>
    /// Adopts the given component, or, without one, makes an object "(Singleton)" + the type's full name with a
    /// new component (and warns, since nothing set that object up); either way the object survives scene loads.
    /// </summary>
    public static T Generate_Func(T? _existenceComonent)
    {
        string typeName = typeof(T).FullName ?? typeof(T).Name;
        T made;
        if (_existenceComonent != null)
        {
            made = _existenceComonent;
        }
        else
        {
            Log.Warning("싱글턴 객체를 동적 생성하였습니다. 따라서 Data Initialize를 고려해주시기 바랍니다. - " + typeName);
            made = new SceneObject("(Singleton)" + typeName).AddComponent<T>();
        }
        instance = made;
        made.SceneObject.DontDestroyOnLoad();
        return made;
    }
}
