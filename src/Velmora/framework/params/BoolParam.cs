using Newtonsoft.Json;

namespace Velmora.ModuleSystem;

/// <summary>One bool parameter of a module table row: a key and a bool value, filled by the table asset.</summary>
public sealed class BoolParam : IModuleParam<bool>
{
    public string paramKey = "";
    public bool paramValue;

    [JsonIgnore] public string GetParamKey => paramKey;
    [JsonIgnore] public bool GetParamValue => paramValue;
}
