namespace Velmora;

/// <summary>The unit in which a file size is given.</summary>
public enum FileSizeType
{
    None = 0,
    Kilo = 10,
    Mega = 20,
    Giga = 30,
}
