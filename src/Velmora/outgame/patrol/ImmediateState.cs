/// <summary>What the immediate patrol button offers for the energy held.</summary>
public enum ImmediateState
{
    None = 0,
    FreeAvailable = 10,
    AdRequired = 20,
    EnergyLack = 30,
}
