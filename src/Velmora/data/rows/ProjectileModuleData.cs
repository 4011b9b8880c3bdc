using Velmora;
using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// One projectile module: a movement, detector, handler, view or timer of a module group, with its typed
/// parameters. Its own keyed reads go through the table's caches (an absent string is none); the module-data
/// reads walk the row's arrays (an absent string is "").
/// </summary>
public sealed class ProjectileModuleData : Data_C, IProjectileModuleData
{
    public string Key = "";
    public string groupID = "";
    /// <summary>The replacement slot; blank when the module has none.</summary>
    public string slotID = "";
    public ProjectileModuleType moduleType;
    /// <summary>Names the module class that serves the row, for example "CommonHandler".</summary>
    public string moduleKey = "";
    public FloatParam?[]? floatParamDataArr;
    public IntParam?[]? intParamDataArr;
    public BoolParam?[]? boolParamDataArr;
    public StringParam?[]? stringParamDataArr;
    public InfiniteParam?[]? infiniteParamDataArr;

    public ProjectileModuleType GetModuleType => moduleType;
    public string GetGroupID => groupID;
    public string GetModuleKey => moduleKey;
    public string SlotID => slotID;

    /// <summary>The stored arrays themselves, missing entries included.</summary>
    public FloatParam?[]? GetFloatParamArr => floatParamDataArr;
    public IntParam?[]? GetIntParamArr => intParamDataArr;
    public BoolParam?[]? GetBoolParamArr => boolParamDataArr;
    public StringParam?[]? GetStringParamArr => stringParamDataArr;
    public InfiniteParam?[]? GetInfiniteParamArr => infiniteParamDataArr;

    public float GetFloat_Func(string _paramKey) => Table?.GetFloat_Func(Key, _paramKey) ?? 0f;
    public int GetInt_Func(string _paramKey) => Table?.GetInt_Func(Key, _paramKey) ?? 0;
    public bool GetBool_Func(string _paramKey) => Table?.GetBool_Func(Key, _paramKey) ?? false;
    /// <summary>The string parameter from the table's cache; none when absent.</summary>
    public string? GetString_Func(string _paramKey) => Table?.GetString_Func(Key, _paramKey);
    public Infinite GetInfinite_Func(string _paramKey) => Table?.GetInfinite_Func(Key, _paramKey) ?? default;

    IEnumerable<IModuleParam<float>?> IModuleData.GetFloatParamArr => Entries(floatParamDataArr);
    IEnumerable<IModuleParam<int>?> IModuleData.GetIntParamArr => Entries(intParamDataArr);
    IEnumerable<IModuleParam<bool>?> IModuleData.GetBoolParamArr => Entries(boolParamDataArr);
    IEnumerable<IModuleParam<string>?> IModuleData.GetStringParamArr => Entries(stringParamDataArr);
    IEnumerable<IModuleParam<Infinite>?> IModuleData.GetInfiniteParamArr => Entries(infiniteParamDataArr);

    float IModuleData.GetFloat_Func(string _paramKey) => First(floatParamDataArr, _paramKey, 0f);
    int IModuleData.GetInt_Func(string _paramKey) => First(intParamDataArr, _paramKey, 0);
    bool IModuleData.GetBool_Func(string _paramKey) => First(boolParamDataArr, _paramKey, false);
    string IModuleData.GetString_Func(string _paramKey) => First(stringParamDataArr, _paramKey, "") ?? "";
    Infinite IModuleData.GetInfinite_Func(string _paramKey) => First(infiniteParamDataArr, _paramKey, default(Infinite));

    static IDB_ProjectileModule? Table => Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C;

    /// <summary>The array's entries in order, missing ones skipped; none for a missing array.</summary>
    static IEnumerable<IModuleParam<T>?> Entries<T, TParam>(TParam?[]? _arr) where TParam : class, IModuleParam<T>
    {
        if (_arr == null) yield break;
        foreach (var entry in _arr)
            if (entry != null) yield return entry;
    }

    static IEnumerable<IModuleParam<float>?> Entries(FloatParam?[]? _arr) => Entries<float, FloatParam>(_arr);
    static IEnumerable<IModuleParam<int>?> Entries(IntParam?[]? _arr) => Entries<int, IntParam>(_arr);
    static IEnumerable<IModuleParam<bool>?> Entries(BoolParam?[]? _arr) => Entries<bool, BoolParam>(_arr);
    static IEnumerable<IModuleParam<string>?> Entries(StringParam?[]? _arr) => Entries<string, StringParam>(_arr);
    static IEnumerable<IModuleParam<Infinite>?> Entries(InfiniteParam?[]? _arr) => Entries<Infinite, InfiniteParam>(_arr);

    /// <summary>The value of the first entry of the key (ordinal); the default when none matches.</summary>
    static T First<T, TParam>(TParam?[]? _arr, string _paramKey, T _default) where TParam : class, IModuleParam<T>
    {
        if (_arr == null) return _default;
        foreach (var entry in _arr)
            if (entry != null && string.Equals(entry.GetParamKey, _paramKey, StringComparison.Ordinal)) return entry.GetParamValue;
        return _default;
    }

    static float First(FloatParam?[]? _arr, string _key, float _default) => First<float, FloatParam>(_arr, _key, _default);
    static int First(IntParam?[]? _arr, string _key, int _default) => First<int, IntParam>(_arr, _key, _default);
    static bool First(BoolParam?[]? _arr, string _key, bool _default) => First<bool, BoolParam>(_arr, _key, _default);
    static string? First(StringParam?[]? _arr, string _key, string _default) => First<string, StringParam>(_arr, _key, _default);
    static Infinite First(InfiniteParam?[]? _arr, string _key, Infinite _default) => First<Infinite, InfiniteParam>(_arr, _key, _default);
}
