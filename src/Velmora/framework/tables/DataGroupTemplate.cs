using Newtonsoft.Json;

namespace Velmora.FrameWork;

/// <summary>The base of the table database's framework sections, each a data asset named after its class.</summary>
public abstract class DataGroupTemplate
{
    /// <summary>The section's class name, which is also its resource name.</summary>
    [JsonIgnore] public abstract string GetTypeNameStr { get; }

    public virtual void Init_Func() { }

    public override string ToString() => GetTypeNameStr;
}
