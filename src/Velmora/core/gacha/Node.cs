namespace Velmora.Gacha;

/// <summary>
/// An inner node of a weighted draw tree; the tree builder fills every field. A draw value c in 1..total is
/// looked up among a node's children from the last slot to the first: the first child whose <see cref="FP"/> is
/// below c is taken, a leaf yielding its entry and an inner node descended into.
/// </summary>
public class Node
{
    /// <summary>The depth, 0 for the top node.</summary>
    public int siblingLv;

    /// <summary>The sum of the weights of every entry before the node's run, so the node covers draw values above it.</summary>
    public int FP;

    /// <summary><see cref="NodeType.Root"/> for the top node, <see cref="NodeType.Normal"/> for other inner nodes.</summary>
    public NodeType nodeType;

    /// <summary>None for the top node.</summary>
    public Node? parentNode;

    /// <summary>One slot per split (two as a rule), children in ascending order of FP; a slot without a child stays empty.</summary>
    public Node?[]? childNodeArr;
}
