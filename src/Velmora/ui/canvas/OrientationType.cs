namespace Velmora.UI;

/// <summary>How the design is laid out on the screen: it picks the design resolution of the main canvas.</summary>
public enum OrientationType
{
    None = 0,
    Portrait = 10,
    Landscape = 20,
}
