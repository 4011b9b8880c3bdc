namespace Velmora;

/// <summary>How finely a fitted polygon follows its ellipse: 4 points per level.</summary>
public enum PolygonDetailLevel
{
    Simple = 1,
    Normal = 2,
    Detailed = 3,
    Complex = 4,
}
