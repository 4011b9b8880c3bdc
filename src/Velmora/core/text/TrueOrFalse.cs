namespace Velmora;

/// <summary>A flag that can also be left unset.</summary>
public enum TrueOrFalse
{
    None = -1,
    False = 0,
    True = 1,
}
