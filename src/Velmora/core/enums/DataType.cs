namespace Velmora;

/// <summary>The value type a typed framework part works with.</summary>
public enum DataType
{
    None = 0,
    Float = 10,
    Int = 20,
    Infinite = 30,
}
