namespace Velmora.ModuleSystem;

// The merge rules. Whatever the merge type, a key the cache lacks is added with the source's value; a held
// number changes by the type and stays as it is under any other type value; bools and strings are always
// overwritten, except that a blank source string never replaces a held one.
public abstract partial class ModuleCacheData
{
    /// <summary>Merges every parameter of the source into this cache, float to big number; a null source is ignored.</summary>
    protected void MergeFromSource(IModuleData? _source, ModuleMergeType _mergeType)
    {
        if (_source == null) return;
        MergeFloatParam(_source.GetFloatParamArr, _mergeType);
        MergeIntParam(_source.GetIntParamArr, _mergeType);
        MergeBoolParam(_source.GetBoolParamArr);
        MergeStringParam(_source.GetStringParamArr);
        MergeInfiniteParam(_source.GetInfiniteParamArr, _mergeType);
    }

    void MergeFloatParam(IEnumerable<IModuleParam<float>?> _source, ModuleMergeType _mergeType)
    {
        foreach (var param in _source)
        {
            if (!TryGetKey(param, out var key)) continue;
            float s = param.GetParamValue;
            if (!floatParamDic.TryGetValue(key, out var held)) { floatParamDic.Add(key, CreateFloatParam(key, s)); continue; }
            held.value = _mergeType switch
            {
                ModuleMergeType.Replace => s,
                ModuleMergeType.Add => held.value + s,
                // A float row carries a rate: 10 merged with 0.5 gives 15.
                ModuleMergeType.Multiply => held.value * (s + 1f),
                _ => held.value,
            };
        }
    }

    void MergeIntParam(IEnumerable<IModuleParam<int>?> _source, ModuleMergeType _mergeType)
    {
        foreach (var param in _source)
        {
            if (!TryGetKey(param, out var key)) continue;
            int s = param.GetParamValue;
            if (!intParamDic.TryGetValue(key, out var held)) { intParamDic.Add(key, CreateIntParam(key, s)); continue; }
            held.value = _mergeType switch
            {
                ModuleMergeType.Replace => s,
                ModuleMergeType.Add => unchecked(held.value + s),
                // The roles are reversed against the float rule (a held 3 merged with 2 gives 8, not 9), and the
                // product passes through single precision; rows and their balance rely on both.
                ModuleMergeType.Multiply => Velmora_Library.ToInt((float)unchecked(s * (held.value + 1)), true),
                _ => held.value,
            };
        }
    }

    void MergeBoolParam(IEnumerable<IModuleParam<bool>?> _source)
    {
        foreach (var param in _source)
        {
            if (!TryGetKey(param, out var key)) continue;
            if (boolParamDic.TryGetValue(key, out var held)) held.value = param.GetParamValue;
            else boolParamDic.Add(key, CreateBoolParam(key, param.GetParamValue));
        }
    }

    void MergeStringParam(IEnumerable<IModuleParam<string>?> _source)
    {
        foreach (var param in _source)
        {
            if (!TryGetKey(param, out var key)) continue;
            var s = param.GetParamValue;
            if (Velmora_Library.IsNullOrWhiteSpace_Func(s)) continue;
            if (stringParamDic.TryGetValue(key, out var held)) held.value = s;
            else stringParamDic.Add(key, CreateStringParam(key, s));
        }
    }

    void MergeInfiniteParam(IEnumerable<IModuleParam<Infinite>?> _source, ModuleMergeType _mergeType)
    {
        foreach (var param in _source)
        {
            if (!TryGetKey(param, out var key)) continue;
            var s = param.GetParamValue;
            if (!infiniteParamDic.TryGetValue(key, out var held)) { infiniteParamDic.Add(key, CreateInfiniteParam(key, s)); continue; }
            held.value = _mergeType switch
            {
                ModuleMergeType.Replace => s,
                ModuleMergeType.Add => held.value + s,
                ModuleMergeType.Multiply => held.value * (s + 1),
                _ => held.value,
            };
        }
    }
}
