using System.Globalization;
using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// Fits a 2D collider, in place, to one sprite renderer or to every sprite renderer on and below the
/// collider's object. Sizes are measured with absolute scales, so a mirrored sprite fits like an unmirrored one.
/// </summary>
public static class Collider_C
{
    const string NoSpriteError = "스프라이트 렌더러 또는 스프라이트가 설정되지 않았습니다.";
    const string NoRendererError = "스프라이트 렌더러가 설정되지 않았습니다.";
    const string UnsupportedWarning = "지원하지 않는 콜라이더 타입: {0}";

    /// <summary>Sprite renderers of the last fitting from children.</summary>
    static readonly List<SpriteRenderer> renderers = new();

    /// <summary>
    /// Fits the collider to the renderer by its kind: a box by <paramref name="_sizeRate"/>, a circle, a capsule,
    /// a polygon at <see cref="PolygonDetailLevel.Simple"/>. Any other kind is only warned about.
    /// </summary>
    public static void OnResize_Func(Collider? _collider2D, SpriteRenderer? _srdr, float _sizeRate = 1f)
    {
        var kind = Velmora_Library.GetColliderType_Func(_collider2D);
        switch (kind)
        {
            case ColliderType.Circle: OnEncapsulate_Func((CircleCollider)_collider2D!, _srdr); break;
            case ColliderType.Box: OnEncapsulate_Func((BoxCollider)_collider2D!, _srdr, _sizeRate); break;
            case ColliderType.Capsule: OnEncapsulate_Func((CapsuleCollider)_collider2D!, _srdr); break;
            case ColliderType.Polygon: OnEncapsulate_Func((PolygonCollider)_collider2D!, _srdr, PolygonDetailLevel.Simple); break;
            default: Log.Warning(string.Format(CultureInfo.InvariantCulture, UnsupportedWarning, kind)); break;
        }
    }

    /// <summary>Box size = 2 × the sprite's extents × the renderer's scale × <paramref name="_sizeRate"/>.</summary>
    public static void OnEncapsulate_Func(BoxCollider _box, SpriteRenderer? _srdr, float _sizeRate = 1f)
    {
        ArgumentNullException.ThrowIfNull(_box);
        if (!TryGetSpriteExtents(_box, _srdr, out var extents)) return;
        _box.Size = 2f * extents * _sizeRate;
    }

    /// <summary>Radius = the larger scaled extent.</summary>
    public static void OnEncapsulate_Func(CircleCollider _circle, SpriteRenderer? _srdr)
    {
        ArgumentNullException.ThrowIfNull(_circle);
        if (!TryGetSpriteExtents(_circle, _srdr, out var extents)) return;
        _circle.Radius = MathF.Max(extents.X, extents.Y);
    }

    /// <summary>Size = 2 × the scaled extents; horizontal when wider than high, else vertical.</summary>
    public static void OnEncapsulate_Func(CapsuleCollider _capsule, SpriteRenderer? _srdr)
    {
        ArgumentNullException.ThrowIfNull(_capsule);
        if (!TryGetSpriteExtents(_capsule, _srdr, out var extents)) return;
        var size = 2f * extents;
        _capsule.Size = size;
        _capsule.Direction = size.X > size.Y ? CapsuleDirection.Horizontal : CapsuleDirection.Vertical;
    }

    /// <summary>4 × <paramref name="_detailLevel"/> points on the ellipse with the scaled extents as radii.</summary>
    public static void OnEncapsulate_Func(PolygonCollider _polygon, SpriteRenderer? _srdr, PolygonDetailLevel _detailLevel)
    {
        ArgumentNullException.ThrowIfNull(_polygon);
        CheckDetail(_detailLevel);
        if (!TryGetSpriteExtents(_polygon, _srdr, out var extents)) return;
        SetEllipse(_polygon, extents, _detailLevel);
    }

    /// <summary>
    /// Fits the collider to the sprite renderers on and below its object, by its exact class: box, circle,
    /// capsule, polygon at <see cref="PolygonDetailLevel.Complex"/>. No collider, or another class, does nothing.
    /// </summary>
    public static void OnEncapsulate_Func(Collider? _collider2D)
    {
        switch (Velmora_Library.GetColliderType_Func(_collider2D))
        {
            case ColliderType.Box: OnEncapsulate_Func((BoxCollider)_collider2D!); break;
            case ColliderType.Circle: OnEncapsulate_Func((CircleCollider)_collider2D!); break;
            case ColliderType.Capsule: OnEncapsulate_Func((CapsuleCollider)_collider2D!); break;
            case ColliderType.Polygon: OnEncapsulate_Func((PolygonCollider)_collider2D!, PolygonDetailLevel.Complex); break;
        }
    }

    /// <summary>Size = the union's size.</summary>
    public static void OnEncapsulate_Func(BoxCollider _box)
    {
        ArgumentNullException.ThrowIfNull(_box);
        if (!TryGetChildExtents(_box, out var extents)) return;
        _box.Size = 2f * extents;
    }

    /// <summary>Radius = the union's larger half-extent.</summary>
    public static void OnEncapsulate_Func(CircleCollider _circle)
    {
        ArgumentNullException.ThrowIfNull(_circle);
        if (!TryGetChildExtents(_circle, out var extents)) return;
        _circle.Radius = MathF.Max(extents.X, extents.Y);
    }

    /// <summary>Size = the union's size, standing upright.</summary>
    public static void OnEncapsulate_Func(CapsuleCollider _capsule)
    {
        ArgumentNullException.ThrowIfNull(_capsule);
        if (!TryGetChildExtents(_capsule, out var extents)) return;
        _capsule.Size = 2f * extents;
        _capsule.Direction = CapsuleDirection.Vertical;
    }

    /// <summary>4 × <paramref name="_detailLevel"/> points on the ellipse with the union's half-extents as radii.</summary>
    public static void OnEncapsulate_Func(PolygonCollider _polygon, PolygonDetailLevel _detailLevel)
    {
        ArgumentNullException.ThrowIfNull(_polygon);
        CheckDetail(_detailLevel);
        if (!TryGetChildExtents(_polygon, out var extents)) return;
        SetEllipse(_polygon, extents, _detailLevel);
    }

    /// <summary>
    /// The sprite's half-size times the renderer object's local scale, with the collider moved to the renderer
    /// object's local position; false, logged and unchanged without a renderer or a sprite.
    /// </summary>
    static bool TryGetSpriteExtents(Collider collider, SpriteRenderer? srdr, out Vector2 extents)
    {
        if (srdr == null || srdr.Sprite == null)
        {
            Log.Error(NoSpriteError);
            extents = default;
            return false;
        }
        var t = srdr.Transform;
        var scale = t.LocalScale;
        extents = srdr.Sprite.WorldSize * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var local = t.LocalPosition;
        collider.Offset = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>
    /// The half-extents of the union of the world bounds of the sprite renderers on and below the collider's
    /// object (hidden ones included), with the collider moved to the union's centre less the object's world position; false, logged
    /// and unchanged when there are none.
    /// </summary>
    static bool TryGetChildExtents(Collider collider, out Vector2 extents)
    {
        renderers.Clear();
        collider.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        if (renderers.Count == 0)
        {
            Log.Error(NoRendererError);
            extents = default;
            return false;
        }
        var union = WorldBounds(renderers[0]);
        for (int i = 1; i < renderers.Count; i++) union = Union(union, WorldBounds(renderers[i]));
        renderers.Clear();
        var pos = collider.Transform.Position;
        collider.Offset = union.Center - new Vector2(pos.X, pos.Y);
        extents = new Vector2(union.Width, union.Height) * 0.5f;
        return true;
    }

    /// <summary>The world rectangle the renderer's sprite covers; its position alone when it has no sprite.</summary>
    internal static RectF WorldBounds(SpriteRenderer renderer)
    {
        var t = renderer.Transform;
        var sprite = renderer.Sprite;
        if (sprite == null)
        {
            var p = t.Position;
            return new RectF(p.X, p.Y, 0, 0);
        }
        var size = sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        var a = t.TransformPoint(new Vector2(x0, y0));
        var b = t.TransformPoint(new Vector2(x0 + size.X, y0));
        var c = t.TransformPoint(new Vector2(x0 + size.X, y0 + size.Y));
        var d = t.TransformPoint(new Vector2(x0, y0 + size.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static RectF Union(RectF a, RectF b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    /// <summary>Points counter-clockwise from the x axis at equal angles on the ellipse of the radii.</summary>
    static void SetEllipse(PolygonCollider polygon, Vector2 radii, PolygonDetailLevel detailLevel)
    {
        int count = 4 * (int)detailLevel;
        Span<Vector2> points = stackalloc Vector2[count];
        float step = 360f / count;
        for (int k = 0; k < count; k++)
        {
            float rad = step * k * Math_C.Deg2Rad;
            points[k] = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * radii;
        }
        polygon.SetPoints(points);
    }

    static void CheckDetail(PolygonDetailLevel detailLevel)
    {
        if (detailLevel < PolygonDetailLevel.Simple || detailLevel > PolygonDetailLevel.Complex)
            throw new ArgumentOutOfRangeException(nameof(detailLevel), detailLevel, "a detail level is Simple to Complex");
    }
}
