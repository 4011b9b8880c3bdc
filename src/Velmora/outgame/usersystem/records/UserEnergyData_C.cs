using Newtonsoft.Json;

namespace Velmora.Energy;

/// <summary>The energy module's saved part: energy held now and the moment the next timed charge counts from.</summary>
public class UserEnergyData_C
{
    [JsonProperty(Order = 100)] public int currentQuantity;
    [JsonProperty(Order = 101)] public DateTimeTick lastChargeTime;
}
