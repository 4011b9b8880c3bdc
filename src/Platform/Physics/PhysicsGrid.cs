using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Uniform grid broad phase: each collider sits in every cell its bounds touch. Colliders whose bounds span
/// too many cells (or are not finite) sit in one list every query visits. Memberships are pooled nodes, and a
/// cell exists only while it holds one, so colliders moving about allocate nothing once the pool has grown to
/// the scene's size.
/// </summary>
internal sealed class PhysicsGrid
{
    /// <summary>A collider spanning more cells than this is kept in the list every query visits.</summary>
    const long MaxCellsPerCollider = 64;
    const float CellLimit = 1 << 20;

    struct Node
    {
        public Collider Owner;
        public long Cell;
        // Neighbours in the cell's list, and the owner's next membership.
        public int Prev, Next, NextOwned;
    }

    readonly Dictionary<long, int> heads = new();
    readonly List<Collider> large = new();
    Node[] nodes = new Node[256];
    int used;
    int free = -1;
    float cellSize;
    // Cell range that has ever held a collider; rays are clipped to it.
    int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;

    public PhysicsGrid(float cellSize) => this.cellSize = cellSize;

    public float CellSize => cellSize;

    /// <summary>Takes a new cell size and places the colliders again.</summary>
    public void Rebuild(float size, List<Collider> colliders)
    {
        cellSize = size;
        heads.Clear();
        large.Clear();
        Array.Clear(nodes, 0, used);
        used = 0;
        free = -1;
        minX = minY = int.MaxValue;
        maxX = maxY = int.MinValue;
        foreach (var c in colliders)
        {
            c.InGrid = false;
            c.FirstNode = -1;
            Place(c);
        }
    }

    int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / cellSize), -CellLimit, CellLimit);

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    static bool Finite(RectF r) => float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.XMax) && float.IsFinite(r.YMax);

    /// <summary>Puts the collider in the cells of its current bounds, moving it only when its cell range changed.</summary>
    public void Place(Collider c)
    {
        var b = c.WorldBounds;
        bool isLarge = !Finite(b);
        int x0 = 0, y0 = 0, x1 = -1, y1 = -1;
        if (!isLarge)
        {
            x0 = Cell(b.X); y0 = Cell(b.Y); x1 = Cell(b.XMax); y1 = Cell(b.YMax);
            isLarge = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCollider;
        }
        if (c.InGrid && isLarge == c.InLarge && (isLarge || (x0 == c.CellX0 && y0 == c.CellY0 && x1 == c.CellX1 && y1 == c.CellY1)))
            return;
        Remove(c);
        c.InGrid = true;
        c.InLarge = isLarge;
        if (isLarge) { large.Add(c); return; }
        c.CellX0 = x0; c.CellY0 = y0; c.CellX1 = x1; c.CellY1 = y1;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                Link(c, Key(x, y));
        minX = Math.Min(minX, x0); minY = Math.Min(minY, y0);
        maxX = Math.Max(maxX, x1); maxY = Math.Max(maxY, y1);
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InLarge) { large.Remove(c); return; }
        for (int n = c.FirstNode; n >= 0;)
        {
            ref var node = ref nodes[n];
            int nextOwned = node.NextOwned;
            if (node.Prev >= 0) nodes[node.Prev].Next = node.Next;
            else if (node.Next >= 0) heads[node.Cell] = node.Next;
            else heads.Remove(node.Cell);
            if (node.Next >= 0) nodes[node.Next].Prev = node.Prev;
            node = default;
            node.Next = free;
            free = n;
            n = nextOwned;
        }
        c.FirstNode = -1;
    }

    void Link(Collider c, long cell)
    {
        int n;
        if (free >= 0) { n = free; free = nodes[n].Next; }
        else
        {
            if (used == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
            n = used++;
        }
        ref int head = ref CollectionsMarshal.GetValueRefOrAddDefault(heads, cell, out bool existed);
        nodes[n] = new Node { Owner = c, Cell = cell, Prev = -1, Next = existed ? head : -1, NextOwned = c.FirstNode };
        if (existed) nodes[head].Prev = n;
        head = n;
        c.FirstNode = n;
    }

    /// <summary>
    /// Adds every collider whose cells meet the area, once each (by stamp). False, adding nothing, when the area
    /// spans more than <paramref name="budget"/> cells: then a plain walk of all colliders is cheaper.
    /// </summary>
    public bool Gather(RectF area, int budget, int stamp, List<Collider> into)
    {
        if (!Finite(area)) return false;
        int x0 = Math.Max(Cell(area.X), minX), y0 = Math.Max(Cell(area.Y), minY);
        int x1 = Math.Min(Cell(area.XMax), maxX), y1 = Math.Min(Cell(area.YMax), maxY);
        if (x1 >= x0 && y1 >= y0 && (long)(x1 - x0 + 1) * (y1 - y0 + 1) > budget) return false;
        AddLarge(stamp, into);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                AddCell(x, y, stamp, into);
        return true;
    }

    /// <summary>
    /// Adds every collider in the cells a ray (unit direction) crosses up to maxDistance, walking cell by cell.
    /// False, adding nothing, when the walk would cross more than <paramref name="budget"/> cells.
    /// </summary>
    public bool GatherRay(Vector2 origin, Vector2 direction, float maxDistance, int budget, int stamp, List<Collider> into)
    {
        // Clip the ray to the part of the plane that has ever held a collider.
        var lo = new Vector2(minX, minY) * cellSize;
        var hi = new Vector2(maxX + 1, maxY + 1) * cellSize;
        float t0 = 0, t1 = maxDistance;
        if (minX > maxX || !Clip(origin.X, direction.X, lo.X, hi.X, ref t0, ref t1) || !Clip(origin.Y, direction.Y, lo.Y, hi.Y, ref t0, ref t1))
        {
            AddLarge(stamp, into);
            return true;
        }
        var p = origin + direction * t0;
        var q = origin + direction * t1;
        if ((MathF.Abs(q.X - p.X) + MathF.Abs(q.Y - p.Y)) / cellSize + 2 > budget) return false;
        AddLarge(stamp, into);
        int cx = Math.Clamp(Cell(p.X), minX, maxX), cy = Math.Clamp(Cell(p.Y), minY, maxY);
        int sx = Math.Sign(direction.X), sy = Math.Sign(direction.Y);
        float tMaxX = sx == 0 ? float.PositiveInfinity : t0 + ((sx > 0 ? cx + 1 : cx) * cellSize - p.X) / direction.X;
        float tMaxY = sy == 0 ? float.PositiveInfinity : t0 + ((sy > 0 ? cy + 1 : cy) * cellSize - p.Y) / direction.Y;
        float dx = sx == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.X);
        float dy = sy == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.Y);
        while (cx >= minX && cx <= maxX && cy >= minY && cy <= maxY)
        {
            AddCell(cx, cy, stamp, into);
            if (tMaxX < tMaxY)
            {
                if (tMaxX > t1) break;
                cx += sx; tMaxX += dx;
            }
            else
            {
                if (tMaxY > t1) break;
                cy += sy; tMaxY += dy;
            }
        }
        return true;
    }

    static bool Clip(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (d == 0) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    void AddLarge(int stamp, List<Collider> into)
    {
        for (int i = 0; i < large.Count; i++) Stamp(large[i], stamp, into);
    }

    void AddCell(int x, int y, int stamp, List<Collider> into)
    {
        if (!heads.TryGetValue(Key(x, y), out int n)) return;
        for (; n >= 0; n = nodes[n].Next) Stamp(nodes[n].Owner, stamp, into);
    }

    static void Stamp(Collider c, int stamp, List<Collider> into)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        into.Add(c);
    }
}
