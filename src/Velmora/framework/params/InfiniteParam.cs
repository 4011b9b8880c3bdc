using Newtonsoft.Json;

namespace Velmora.ModuleSystem;

/// <summary>One big-number parameter of a module table row: a key and an <see cref="Infinite"/>, handed out as a copy.</summary>
public sealed class InfiniteParam : IModuleParam<Infinite>
{
    public string paramKey = "";
    public Infinite paramValue;

    [JsonIgnore] public string GetParamKey => paramKey;
    [JsonIgnore] public Infinite GetParamValue => paramValue;
}
