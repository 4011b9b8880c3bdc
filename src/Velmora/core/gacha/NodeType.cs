/*
 * Tells draw-tree nodes that yield an entry from branching ones.
 */
namespace Velmora.Gacha;

public enum NodeType
{
    /// <summary>
    /// The default a new node holds until assigned.
    /// </summary>
    None = 0,
    Root = 1,
    Normal = 2,
    Leaf = 3,
}
