namespace Velmora;

/// <summary>How a number is shown.</summary>
public enum DisplayType
{
    None = 0,
    Float = 10,
    Percent = 20,
    Integer = 30,
    TenMultipleFloat = 40,
    Sec = 50,
}
