using Platform;

namespace Velmora.Gacha;

/// <summary>
/// A weighted draw over a fixed array of entries: entry i is drawn with probability weight ÷ total. The
/// constructor builds a search tree once, each inner node with at most <see cref="splitCount"/> children over
/// consecutive runs of entries and each node knowing the weight before its run, so a draw compares one number
/// per visited child on its way down. The array is kept and read again on every draw: its results may be
/// replaced in place, its weights may not (a new instance is built for new weights).
/// </summary>
public class GachaSystem<T>
{
    readonly Node rootNode;
    readonly Data[] dataArr;
    readonly int totalFP;
    readonly int splitCount;
    readonly GachaResultData<T>[] gachaResultDataArr;

    /// <summary>
    /// Refuses an array without entries, a negative weight, weights that sum to 0 (nothing could be drawn) or
    /// beyond an int, and fewer than two splits.
    /// </summary>
    public GachaSystem(GachaResultData<T>[] _gachaResultDataArr, int _splitCount)
    {
        ArgumentNullException.ThrowIfNull(_gachaResultDataArr);
        ArgumentOutOfRangeException.ThrowIfLessThan(_splitCount, 2);
        gachaResultDataArr = _gachaResultDataArr;
        splitCount = _splitCount;
        dataArr = new Data[_gachaResultDataArr.Length];
        long total = 0;
        for (int i = 0; i < dataArr.Length; i++)
        {
            int weight = _gachaResultDataArr[i].floatingProbability;
            if (weight < 0) throw new ArgumentException($"entry {i} has the negative weight {weight}", nameof(_gachaResultDataArr));
            dataArr[i] = new Data { arrID = i, floatingProbability = weight };
            total += weight;
        }
        if (total == 0) throw new ArgumentException("the weights sum to 0, so nothing can be drawn", nameof(_gachaResultDataArr));
        if (total > int.MaxValue) throw new ArgumentException($"the weights sum to {total}, more than an int holds", nameof(_gachaResultDataArr));
        totalFP = (int)total;
        rootNode = GetNode_Func(null, 0, 0, dataArr.Length, 0, totalFP);
    }

    public int TotalFP => totalFP;

    /// <summary>The result of one draw through the engine's random source.</summary>
    public T GetGachaResultType_Func()
    {
        int checkFP = Random_C.Random_Func(0, totalFP) + 1;
        int id = rootNode is LeafNode leaf ? leaf.data.arrID : GetGachaID_Func(checkFP, rootNode.childNodeArr!);
        return gachaResultDataArr[id].resultType;
    }

    /// <summary>
    /// The subtree over the entries start to end − 1: one entry is a leaf; a longer run is an inner node whose run
    /// is cut into at most <see cref="splitCount"/> consecutive pieces, each non-empty and shorter than the run.
    /// </summary>
    public Node GetNode_Func(Node? _parentNode, int _siblingLv, int _start, int _end, int _loadedFP, int _totalCalcFP)
    {
        if (_end - _start == 1)
            return new LeafNode { siblingLv = _siblingLv, FP = _loadedFP, nodeType = NodeType.Leaf, parentNode = _parentNode, data = dataArr[_start] };

        var node = new Node
        {
            siblingLv = _siblingLv,
            FP = _loadedFP,
            nodeType = _parentNode == null ? NodeType.Root : NodeType.Normal,
            parentNode = _parentNode,
            childNodeArr = new Node?[splitCount],
        };
        // Cuts fall where the running weight first passes step, 2 × step and so on; a cut that would leave the
        // whole run in one piece (all the weight in its last entry) falls before that entry instead.
        int step = _totalCalcFP / splitCount;
        int pieceStart = _start, pieceFP = _loadedFP, childCount = 0;
        long running = 0, threshold = step;
        for (int i = _start; i < _end - 1 && childCount < splitCount - 1; i++)
        {
            running += dataArr[i].floatingProbability;
            if (running <= threshold) continue;
            pieceFP = AddChild(node, childCount++, pieceStart, i + 1, pieceFP);
            pieceStart = i + 1;
            threshold = step == 0 ? threshold : (running + step - 1) / step * step;
        }
        if (childCount == 0)
        {
            pieceFP = AddChild(node, childCount++, _start, _end - 1, pieceFP);
            pieceStart = _end - 1;
        }
        AddChild(node, childCount, pieceStart, _end, pieceFP);
        return node;
    }

    /// <summary>Builds the child over start to end − 1 into the slot; gives the weight before the next piece.</summary>
    int AddChild(Node _node, int _slot, int _start, int _end, int _loadedFP)
    {
        int weight = 0;
        for (int i = _start; i < _end; i++) weight += dataArr[i].floatingProbability;
        _node.childNodeArr![_slot] = GetNode_Func(_node, _node.siblingLv + 1, _start, _end, _loadedFP, weight);
        return _loadedFP + weight;
    }

    /// <summary>
    /// The entry under the children for a draw value in 1..total: the filled slots are walked from the last to
    /// the first, and the first child whose weight before it is below the value is taken, a leaf giving its entry
    /// and an inner node searched the same way. A walk that finds none gives entry 0, with a log line.
    /// </summary>
    public static int GetGachaID_Func(int _checkFP, Node?[] _nodeArr)
    {
        var children = _nodeArr;
        while (true)
        {
            Node? next = null;
            for (int i = children.Length - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child == null || child.FP >= _checkFP) continue;
                if (child is LeafNode leaf && child.nodeType == NodeType.Leaf) return leaf.data.arrID;
                if (child.nodeType == NodeType.Normal && child.childNodeArr != null) next = child;
                else Log.Error("_nodeType : " + child.nodeType);
                break;
            }
            if (next == null)
            {
                Log.Error("_checkFP : " + _checkFP);
                return 0;
            }
            children = next.childNodeArr!;
        }
    }
}
