namespace Velmora.ModuleSystem;

/// <summary>One typed parameter of a module, found by its string key.</summary>
public interface IModuleParam<T>
{
    string GetParamKey { get; }
    T GetParamValue { get; }
}
