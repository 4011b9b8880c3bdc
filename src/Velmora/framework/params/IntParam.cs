using Newtonsoft.Json;

namespace Velmora.ModuleSystem;

/// <summary>One int parameter of a module table row: a key and an int value, filled by the table asset.</summary>
public sealed class IntParam : IModuleParam<int>
{
    public string paramKey = "";
    public int paramValue;

    [JsonIgnore] public string GetParamKey => paramKey;
    [JsonIgnore] public int GetParamValue => paramValue;
}
