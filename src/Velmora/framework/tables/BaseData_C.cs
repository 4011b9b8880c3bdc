namespace Velmora;

/// <summary>A data asset holding one value.</summary>
public abstract class BaseData_C<T>
{
    public T? value;

    public void SetValue_Func(T? _value) => value = _value;
}
