using Velmora.ModuleSystem;

/// <summary>
/// A read-only view of one parameter record for the module adapters: key and value are read from the record at
/// call time, so nothing is copied until a cache copies it.
/// </summary>
public sealed class ModuleParamAdapter<T> : IModuleParam<T>
{
    public readonly IModuleParam<T> source;

    public ModuleParamAdapter(IModuleParam<T> _source) => source = _source;

    public string GetParamKey => source.GetParamKey;
    public T GetParamValue => source.GetParamValue;

    /// <summary>Wrappers of the present entries whose key is not empty, in order; nothing for a missing array.</summary>
    public static IEnumerable<IModuleParam<T>?> Wrap_Func(IEnumerable<IModuleParam<T>?>? _arr)
    {
        if (_arr == null) yield break;
        foreach (var entry in _arr)
            if (entry != null && !string.IsNullOrEmpty(entry.GetParamKey)) yield return new ModuleParamAdapter<T>(entry);
    }

    /// <summary>The value of the first entry of the key (ordinal); the default when none matches.</summary>
    public static T First_Func(IEnumerable<IModuleParam<T>?> _sequence, string _paramKey, T _default)
    {
        foreach (var entry in _sequence)
            if (entry != null && string.Equals(entry.GetParamKey, _paramKey, StringComparison.Ordinal)) return entry.GetParamValue;
        return _default;
    }
}
