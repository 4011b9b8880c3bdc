/// <summary>The currencies. The values are stored in tables and saves.</summary>
public enum WealthType
{
    None = 0,
    Gold = 1,
    Dia = 2,
    BuildMaterial = 3,
}
