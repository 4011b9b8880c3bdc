namespace Velmora;

/// <summary>A key field that stores the chosen object; it reads as the object or as the object's name.</summary>
public class ObjDropdownKey<T> where T : class
{
    public T? key;

    public ObjDropdownKey(T? _key) => key = _key;

    public void SetKey_Func(T? _key) => key = _key;

    public virtual T? GetKey => key;

    public static implicit operator T?(ObjDropdownKey<T>? _key) => _key?.GetKey;

    public static implicit operator string(ObjDropdownKey<T>? _key) => ObjDropdownItem<T>.GetName_Func(_key?.GetKey);
}
