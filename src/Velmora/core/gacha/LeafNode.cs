namespace Velmora.Gacha;

/// <summary>A node of type <see cref="NodeType.Leaf"/> that yields one entry.</summary>
public class LeafNode : Node
{
    public Data data;
}
