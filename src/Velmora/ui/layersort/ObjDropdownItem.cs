using Platform;

namespace Velmora;

/// <summary>One choice of an object picker: the object, shown by its name.</summary>
public class ObjDropdownItem<T> where T : class
{
    public T? obj;

    public ObjDropdownItem(T? _obj) => obj = _obj;

    public void Init_Func(T? _obj) => obj = _obj;

    public T? GetObj => obj;

    public T? GetValue_Func() => obj;

    public virtual string GetText() => GetName_Func(obj);

    public virtual object? GetValue() => obj;

    /// <summary>The name of a scene object or of a component's object; another object's text; "" for none.</summary>
    public static string GetName_Func(T? _obj) => _obj switch
    {
        null => "",
        SceneObject sceneObj => sceneObj.Name,
        Component component => component.SceneObject.Name,
        _ => _obj.ToString() ?? "",
    };
}
