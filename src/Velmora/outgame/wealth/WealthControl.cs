namespace Velmora;

/// <summary>What a currency change does.</summary>
public enum WealthControl
{
    None = 0,
    Spend = 1,
    Earn = 2,
}
