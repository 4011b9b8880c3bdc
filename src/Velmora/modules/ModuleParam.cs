namespace Velmora.ModuleSystem;

/// <summary>One mutable parameter held by a module cache; merges change its value in place.</summary>
public class ModuleParam<T> : IModuleParam<T>
{
    public string key = "";
    public T value = default!;

    public string GetParamKey => key;
    public T GetParamValue => value;
}
