namespace Velmora.ModuleSystem;

/// <summary>
/// The read contract of one module, shared by table rows, adapters and caches: its group, the key naming the
/// class that serves it, an optional replacement slot and its typed parameters. A keyed read of an absent
/// parameter gives 0, false, "" or the zero big number.
/// </summary>
public interface IModuleData
{
    string GetGroupID { get; }
    string GetModuleKey { get; }
    /// <summary>The replacement slot; blank when the module has none.</summary>
    string SlotID { get; }

    IEnumerable<IModuleParam<float>?> GetFloatParamArr { get; }
    IEnumerable<IModuleParam<int>?> GetIntParamArr { get; }
    IEnumerable<IModuleParam<bool>?> GetBoolParamArr { get; }
    IEnumerable<IModuleParam<string>?> GetStringParamArr { get; }
    IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr { get; }

    float GetFloat_Func(string _paramKey);
    int GetInt_Func(string _paramKey);
    bool GetBool_Func(string _paramKey);
    string GetString_Func(string _paramKey);
    Infinite GetInfinite_Func(string _paramKey);
}
