namespace Velmora;

/// <summary>Which placement a transform operation reads and writes: the world one or the one under the parent.</summary>
public enum Space
{
    World = 0,
    Local = 1,
}
