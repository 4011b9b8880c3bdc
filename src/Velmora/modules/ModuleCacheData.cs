using System.Diagnostics.CodeAnalysis;

namespace Velmora.ModuleSystem;

/// <summary>
/// One module's parameters as an owner keeps them: copied from a row or adapter, then changed by merges. Keys
/// are never blank, a key's holder stays for the cache's life (merges change it in place), and strings are
/// never null. The parameter sequences are live views of the holders, in the order their keys first came.
/// </summary>
public abstract partial class ModuleCacheData : IModuleData
{
    protected readonly Dictionary<string, ModuleParam<float>> floatParamDic;
    protected readonly Dictionary<string, ModuleParam<int>> intParamDic;
    protected readonly Dictionary<string, ModuleParam<bool>> boolParamDic;
    protected readonly Dictionary<string, ModuleParam<string>> stringParamDic;
    protected readonly Dictionary<string, ModuleParam<Infinite>> infiniteParamDic;
    protected string groupID;
    protected string moduleKey;
    protected string slotID;
    protected IModuleMetadata metadata;

    /// <summary>A copy of the source's IDs and parameters; of a key listed twice the last value stays.</summary>
    protected ModuleCacheData(IModuleData _source, IModuleMetadata _metadata)
    {
        floatParamDic = new();
        intParamDic = new();
        boolParamDic = new();
        stringParamDic = new();
        infiniteParamDic = new();
        groupID = _source.GetGroupID;
        moduleKey = _source.GetModuleKey;
        slotID = _source.SlotID;
        metadata = _metadata;

        foreach (var param in _source.GetFloatParamArr)
            if (TryGetKey(param, out var key)) floatParamDic[key] = CreateFloatParam(key, param.GetParamValue);
        foreach (var param in _source.GetIntParamArr)
            if (TryGetKey(param, out var key)) intParamDic[key] = CreateIntParam(key, param.GetParamValue);
        foreach (var param in _source.GetBoolParamArr)
            if (TryGetKey(param, out var key)) boolParamDic[key] = CreateBoolParam(key, param.GetParamValue);
        foreach (var param in _source.GetStringParamArr)
            if (TryGetKey(param, out var key)) stringParamDic[key] = CreateStringParam(key, param.GetParamValue ?? "");
        foreach (var param in _source.GetInfiniteParamArr)
            if (TryGetKey(param, out var key)) infiniteParamDic[key] = CreateInfiniteParam(key, param.GetParamValue);
    }

    /// <summary>An independent copy: new holders of equal keys and values, the same metadata object.</summary>
    protected ModuleCacheData(ModuleCacheData _source)
    {
        floatParamDic = new(_source.floatParamDic.Count);
        intParamDic = new(_source.intParamDic.Count);
        boolParamDic = new(_source.boolParamDic.Count);
        stringParamDic = new(_source.stringParamDic.Count);
        infiniteParamDic = new(_source.infiniteParamDic.Count);
        groupID = _source.groupID;
        moduleKey = _source.moduleKey;
        slotID = _source.slotID;
        metadata = _source.metadata;

        foreach (var (key, param) in _source.floatParamDic) floatParamDic.Add(key, CreateFloatParam(key, param.value));
        foreach (var (key, param) in _source.intParamDic) intParamDic.Add(key, CreateIntParam(key, param.value));
        foreach (var (key, param) in _source.boolParamDic) boolParamDic.Add(key, CreateBoolParam(key, param.value));
        foreach (var (key, param) in _source.stringParamDic) stringParamDic.Add(key, CreateStringParam(key, param.value));
        foreach (var (key, param) in _source.infiniteParamDic) infiniteParamDic.Add(key, CreateInfiniteParam(key, param.value));
    }

    public Dictionary<string, ModuleParam<float>> FloatParamDic => floatParamDic;
    public Dictionary<string, ModuleParam<int>> IntParamDic => intParamDic;
    public Dictionary<string, ModuleParam<bool>> BoolParamDic => boolParamDic;
    public Dictionary<string, ModuleParam<string>> StringParamDic => stringParamDic;
    public Dictionary<string, ModuleParam<Infinite>> InfiniteParamDic => infiniteParamDic;

    public virtual string GetGroupID => groupID;
    public virtual string GetModuleKey => moduleKey;
    public virtual string SlotID => slotID;

    public virtual IEnumerable<IModuleParam<float>?> GetFloatParamArr => floatParamDic.Values;
    public virtual IEnumerable<IModuleParam<int>?> GetIntParamArr => intParamDic.Values;
    public virtual IEnumerable<IModuleParam<bool>?> GetBoolParamArr => boolParamDic.Values;
    public virtual IEnumerable<IModuleParam<string>?> GetStringParamArr => stringParamDic.Values;
    public virtual IEnumerable<IModuleParam<Infinite>?> GetInfiniteParamArr => infiniteParamDic.Values;

    public virtual float GetFloat_Func(string _paramKey) => floatParamDic.TryGetValue(_paramKey, out var held) ? held.value : 0f;
    public virtual int GetInt_Func(string _paramKey) => intParamDic.TryGetValue(_paramKey, out var held) ? held.value : 0;
    public virtual bool GetBool_Func(string _paramKey) => boolParamDic.TryGetValue(_paramKey, out var held) && held.value;
    public virtual string GetString_Func(string _paramKey) => stringParamDic.TryGetValue(_paramKey, out var held) ? held.value : "";
    public virtual Infinite GetInfinite_Func(string _paramKey) => infiniteParamDic.TryGetValue(_paramKey, out var held) ? held.value : default;

    protected virtual ModuleParam<float> CreateFloatParam(string _key, float _value) => new() { key = _key, value = _value };
    protected virtual ModuleParam<int> CreateIntParam(string _key, int _value) => new() { key = _key, value = _value };
    protected virtual ModuleParam<bool> CreateBoolParam(string _key, bool _value) => new() { key = _key, value = _value };
    protected virtual ModuleParam<string> CreateStringParam(string _key, string _value) => new() { key = _key, value = _value };
    protected virtual ModuleParam<Infinite> CreateInfiniteParam(string _key, Infinite _value) => new() { key = _key, value = _value };

    public IModuleMetadata GetMetadata() => metadata;

    /// <summary>The metadata when it is a <typeparamref name="TMetadata"/>, else none.</summary>
    public TMetadata? GetMetadata<TMetadata>() where TMetadata : class, IModuleMetadata => metadata as TMetadata;

    /// <summary>Adds to the key's float, or holds the value when the key is new; a blank key is ignored.</summary>
    public void AddFloatParam_Func(string _key, float _value)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_key)) return;
        if (floatParamDic.TryGetValue(_key, out var held)) held.value += _value;
        else floatParamDic.Add(_key, CreateFloatParam(_key, _value));
    }

    /// <summary>Sets the key's float, holding it when the key is new; a blank key is ignored.</summary>
    public void SetFloatParam_Func(string _key, float _value)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_key)) return;
        if (floatParamDic.TryGetValue(_key, out var held)) held.value = _value;
        else floatParamDic.Add(_key, CreateFloatParam(_key, _value));
    }

    /// <summary>The key of a parameter a cache can hold: none for a missing entry or a blank key.</summary>
    static bool TryGetKey<T>([NotNullWhen(true)] IModuleParam<T>? _param, [NotNullWhen(true)] out string? _key)
    {
        _key = _param?.GetParamKey;
        return !Velmora_Library.IsNullOrWhiteSpace_Func(_key);
    }
}
