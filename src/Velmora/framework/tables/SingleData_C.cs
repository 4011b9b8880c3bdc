using Newtonsoft.Json;

namespace Velmora;

/// <summary>A one-value data asset read through <see cref="GetValue"/>.</summary>
public abstract class SingleData_C<T> : BaseData_C<T>
{
    [JsonIgnore] public virtual T? GetValue => value;
}
