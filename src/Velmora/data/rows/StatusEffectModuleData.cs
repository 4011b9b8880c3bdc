using Newtonsoft.Json;
using Velmora;
using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

/// <summary>
/// One module of a status effect: a function, finish condition, component, view or target view, with its
/// typed parameters. The rows of one group ID are the modules of the effects whose module group it is.
/// </summary>
public sealed class StatusEffectModuleData : Data_C, IStatusEffectModuleData
{
    public string Key = "";
    public string groupID = "";
    public StatusEffectModuleType moduleType;
    /// <summary>Names the module class that serves the row; also its function key.</summary>
    public string moduleKey = "";
    public FloatParam[] floatParamDataArr = [];
    public IntParam[] intParamDataArr = [];
    public BoolParam[] boolParamDataArr = [];
    public StringParam[] stringParamDataArr = [];
    public InfiniteParam[] infiniteParamDataArr = [];

    /// <summary>The type the status-effect table gives the group ID, read on every call; the type of ID 0 without one.</summary>
    [JsonIgnore] public StatusEffectType GetStatusEffectType =>
        DataBase_Manager.Instance?.GetStatusEffect?.GetStatusEffectType_Func(groupID) ?? new StatusEffectType(StatusEffectType.None);
    [JsonIgnore] public string FunctionKey => moduleKey;
    [JsonIgnore] public StatusEffectModuleType GetModuleType => moduleType;
    [JsonIgnore] public string GetGroupID => groupID;
    [JsonIgnore] public string GetModuleKey => moduleKey;
    /// <summary>Status-effect modules have no replacement slot.</summary>
    [JsonIgnore] public string SlotID => "";

    [JsonIgnore] public IEnumerable<IModuleParam<float>?> GetFloatParamArr => floatParamDataArr;
    [JsonIgnore] public IEnumerable<IModuleParam<int>?> GetIntParamArr => intParamDataArr;
    [JsonIgnore] public IEnumerable<IModuleParam<bool>?> GetBoolParamArr => boolParamDataArr;
    [JsonIgnore] public IEnumerable<IModuleParam<string>?> GetStringParamArr => stringParamDataArr;
    [JsonIgnore] public IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => infiniteParamDataArr;

    public float GetFloat_Func(string _paramKey) => Find_Func<FloatParam, float>(floatParamDataArr, _paramKey);
    public int GetInt_Func(string _paramKey) => Find_Func<IntParam, int>(intParamDataArr, _paramKey);
    public bool GetBool_Func(string _paramKey) => Find_Func<BoolParam, bool>(boolParamDataArr, _paramKey);
    public string GetString_Func(string _paramKey) => Find_Func<StringParam, string>(stringParamDataArr, _paramKey) ?? "";
    public Infinite GetInfinite_Func(string _paramKey) => Find_Func<InfiniteParam, Infinite>(infiniteParamDataArr, _paramKey);

    /// <summary>The value of the first entry whose key is equal text; the type's default when none is.</summary>
    static T Find_Func<TParam, T>(TParam[] _arr, string _paramKey) where TParam : IModuleParam<T>
    {
        foreach (var param in _arr)
            if (Velmora_Library.IsCompare_Func(param.GetParamKey, _paramKey)) return param.GetParamValue;
        return default!;
    }

}
