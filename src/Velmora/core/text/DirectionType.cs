namespace Velmora;

/// <summary>Four directions; opposite directions have opposite values.</summary>
public enum DirectionType
{
    Left = -2,
    Down = -1,
    None = 0,
    Up = 1,
    Right = 2,
}
