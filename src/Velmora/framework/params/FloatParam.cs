using Newtonsoft.Json;

namespace Velmora.ModuleSystem;

/// <summary>One float parameter of a module table row: a key and a float value, filled by the table asset.</summary>
public sealed class FloatParam : IModuleParam<float>
{
    public string paramKey = "";
    public float paramValue;

    [JsonIgnore] public string GetParamKey => paramKey;
    [JsonIgnore] public float GetParamValue => paramValue;
}
