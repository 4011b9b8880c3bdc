using Newtonsoft.Json;

namespace Velmora.ModuleSystem;

/// <summary>One string parameter of a module table row: a key and a text value, filled by the table asset.</summary>
public sealed class StringParam : IModuleParam<string>
{
    public string paramKey = "";
    public string paramValue = "";

    [JsonIgnore] public string GetParamKey => paramKey;
    [JsonIgnore] public string GetParamValue => paramValue;
}
