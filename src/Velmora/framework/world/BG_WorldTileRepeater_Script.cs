using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// Tiles one background sprite in a square grid around the camera. The tiles sit on a fixed world lattice of
/// one step (tile size less the seam overlap) and the grid jumps by whole steps as the camera moves, so the
/// background looks endless and, with a parallax of 1, still.
/// </summary>
public class BG_WorldTileRepeater_Script : Component
{
    /// <summary>The tile; when empty, the first sprite renderer on this object or below it.</summary>
    public SpriteRenderer? tileRenderer;
    /// <summary>The grid reaches this many tiles from the centre each way: (2 × radius + 1) tiles square.</summary>
    public int gridRadius = 1;
    /// <summary>World units by which neighbouring tiles overlap, hiding seams.</summary>
    public float seamOverlap = 0.01f;
    /// <summary>The factor on the camera position that picks the grid centre.</summary>
    public float parallax = 1f;
    public bool rebuildOnSizeChange = true;
    /// <summary>One entry per tile, parallel to <see cref="gridOffsets"/>.</summary>
    public List<Transform> tileTransforms = new();
    public List<(int X, int Y)> gridOffsets = new();
    public Vector2 tileSizeWorld;
    public Vector2 lastComputedTileSizeWorld;
    public Vector2 lastCameraPos;
    /// <summary>The tile's depth, kept for every tile.</summary>
    public float baseZ;

    const float MinMoveSqr = 1e-10f;
    const float MinStep = 0.0001f;

    protected override void Awake() => Init_Func();

    protected override void OnEnable()
    {
        if (tileTransforms.Count == 0) Init_Func();
    }

    protected override void OnDisable() => ClearClones_Func();

    protected override void LateUpdate() => UpdateTiles_Func(false);

    /// <summary>Builds the grid around the camera; without any sprite renderer the component switches itself off.</summary>
    public void Init_Func()
    {
        tileRenderer ??= SceneObject.GetComponentInChildren<SpriteRenderer>(true);
        if (tileRenderer == null)
        {
            Enabled = false;
            return;
        }
        baseZ = tileRenderer.Transform.Position.Z;
        tileSizeWorld = lastComputedTileSizeWorld = GetTileWorldSize_Func();
        BuildGrid_Func();
        ForceUpdate_Func();
    }

    /// <summary>Takes the camera position as the last one and places the tiles at once.</summary>
    public void ForceUpdate_Func()
    {
        lastCameraPos = GetCameraPos_Func();
        UpdateTiles_Func(true);
    }

    /// <summary>The tile's world size from its bounds; (1, 1) when either side is not positive.</summary>
    public Vector2 GetTileWorldSize_Func()
    {
        if (tileRenderer == null) return Vector2.One;
        var bounds = Collider_C.WorldBounds(tileRenderer);
        return bounds.Width <= 0f || bounds.Height <= 0f ? Vector2.One : new Vector2(bounds.Width, bounds.Height);
    }

    /// <summary>The camera service's position, else the main camera's, else the origin.</summary>
    public Vector2 GetCameraPos_Func()
    {
        var service = CameraSystem_Manager.Instance;
        if (service != null) return service.GetCameraPos_Func();
        var main = Camera.Main;
        if (main == null) return Vector2.Zero;
        var p = main.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Places the tiles around the camera; unless forced, only when the camera has moved.</summary>
    public void UpdateTiles_Func(bool _force)
    {
        var cam = GetCameraPos_Func();
        if (!_force && Vector2.DistanceSquared(cam, lastCameraPos) <= MinMoveSqr) return;
        lastCameraPos = cam;

        if (rebuildOnSizeChange)
        {
            var size = GetTileWorldSize_Func();
            if (Vector2.DistanceSquared(size, lastComputedTileSizeWorld) >= MinMoveSqr)
            {
                tileSizeWorld = lastComputedTileSizeWorld = size;
                BuildGrid_Func();
            }
        }

        float stepX = MathF.Max(tileSizeWorld.X - seamOverlap, MinStep);
        float stepY = MathF.Max(tileSizeWorld.Y - seamOverlap, MinStep);
        // Round half to even, so a camera exactly between two lattice points keeps a stable centre.
        int ix = (int)MathF.Round(cam.X * parallax / stepX, MidpointRounding.ToEven);
        int iy = (int)MathF.Round(cam.Y * parallax / stepY, MidpointRounding.ToEven);

        // The centre tile first: the copies may hang below it, and must be placed after it has moved.
        int centre = gridOffsets.IndexOf((0, 0));
        if (centre >= 0) Place(centre, stepX, stepY, ix, iy);
        for (int i = 0; i < tileTransforms.Count; i++)
            if (i != centre) Place(i, stepX, stepY, ix, iy);
    }

    void Place(int _index, float _stepX, float _stepY, int _ix, int _iy)
    {
        var trf = tileTransforms[_index];
        if (trf.SceneObject.IsDestroyed) return;
        var (x, y) = gridOffsets[_index];
        trf.Position = new Vector3(_stepX * _ix + _stepX * x, _stepY * _iy + _stepY * y, baseZ);
    }

    /// <summary>Makes the (2 × radius + 1)² tiles row by row from the lowest row; the tile itself is the centre.</summary>
    public void BuildGrid_Func()
    {
        ClearClones_Func();
        if (tileRenderer == null) return;
        for (int y = -gridRadius; y <= gridRadius; y++)
        {
            for (int x = -gridRadius; x <= gridRadius; x++)
            {
                var trf = x == 0 && y == 0 ? tileRenderer.Transform : CopyTile_Func().Transform;
                trf.SceneObject.Name = string.Format("Tile({0},{1})", x, y);
                tileTransforms.Add(trf);
                gridOffsets.Add((x, y));
            }
        }
    }

    // A copy of the tile's look, under this object, with the tile's world rotation and scale.
    SceneObject CopyTile_Func()
    {
        var source = tileRenderer!;
        var obj = new SceneObject("Tile", parent: Transform);
        var copy = obj.AddComponent<SpriteRenderer>();
        copy.Sprite = source.Sprite;
        copy.FlipX = source.FlipX;
        copy.FlipY = source.FlipY;
        copy.Color = source.Color;
        copy.Material = source.Material;
        copy.FillColor = source.FillColor;
        copy.FillPhase = source.FillPhase;
        copy.SortingLayerId = source.SortingLayerId;
        copy.SortingOrder = source.SortingOrder;
        obj.Layer = source.SceneObject.Layer;
        obj.Transform.Rotation = source.Transform.Rotation;
        obj.Transform.LocalScale = Divide(source.Transform.LossyScale, Transform.LossyScale);
        return obj;
    }

    static Vector3 Divide(Vector3 _a, Vector3 _b) =>
        new(_b.X == 0f ? _a.X : _a.X / _b.X, _b.Y == 0f ? _a.Y : _a.Y / _b.Y, _b.Z == 0f ? _a.Z : _a.Z / _b.Z);

    /// <summary>Destroys every copy, last first; the centre tile is the tile itself and stays. Both lists end empty.</summary>
    public void ClearClones_Func()
    {
        for (int i = tileTransforms.Count - 1; i >= 0; i--)
        {
            var trf = tileTransforms[i];
            if (gridOffsets[i] == (0, 0) || trf == null || trf.SceneObject.IsDestroyed) continue;
            trf.SceneObject.Destroy();
        }
        tileTransforms.Clear();
        gridOffsets.Clear();
    }
}
