using System.Globalization;
using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>
/// Builds a placed collider from a short text, so shape tables read as geometry:
/// "kind key=value ...", kind one of circle, box, capsule, hcapsule, polygon, edge; keys r (circle or edge
/// radius), size (w,h), pts (x,y;x,y;... or L, an L-shaped concave hexagon 3 wide with arms 1 thick),
/// at (x,y), z, rot (degrees), scale (x,y), offset (x,y), layer.
/// </summary>
static class ShapeSpec
{
    static readonly Vector2[] LShape = { new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3) };

    public static Collider Build(string spec, string? name = null)
    {
        var parts = spec.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var obj = new SceneObject(name ?? spec);
        var values = parts.Skip(1).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        var t = obj.Transform;
        if (values.TryGetValue("at", out var at)) t.Position = new Vector3(Vec(at), values.TryGetValue("z", out var z) ? F(z) : 0);
        if (values.TryGetValue("rot", out var rot)) t.Rotation = F(rot);
        if (values.TryGetValue("scale", out var scale)) t.LocalScale = new Vector3(Vec(scale), 1);
        if (values.TryGetValue("layer", out var layer)) obj.Layer = int.Parse(layer, CultureInfo.InvariantCulture);
        Collider c = parts[0] switch
        {
            "circle" => obj.AddComponent<CircleCollider>(),
            "box" => obj.AddComponent<BoxCollider>(),
            "capsule" or "hcapsule" => obj.AddComponent<CapsuleCollider>(),
            "polygon" => obj.AddComponent<PolygonCollider>(),
            "edge" => obj.AddComponent<EdgeCollider>(),
            _ => throw new ArgumentException($"unknown shape '{parts[0]}'"),
        };
        if (values.TryGetValue("offset", out var offset)) c.Offset = Vec(offset);
        switch (c)
        {
            case CircleCollider circle when values.TryGetValue("r", out var r): circle.Radius = F(r); break;
            case BoxCollider box when values.TryGetValue("size", out var size): box.Size = Vec(size); break;
            case CapsuleCollider capsule:
                if (values.TryGetValue("size", out var csize)) capsule.Size = Vec(csize);
                if (parts[0] == "hcapsule") capsule.Direction = CapsuleDirection.Horizontal;
                break;
            case PolygonCollider polygon when values.TryGetValue("pts", out var pts): polygon.SetPoints(Points(pts)); break;
            case EdgeCollider edge:
                if (values.TryGetValue("pts", out var epts)) edge.SetPoints(Points(epts));
                if (values.TryGetValue("r", out var er)) edge.EdgeRadius = F(er);
                break;
        }
        return c;
    }

    static Vector2[] Points(string text) =>
        text == "L" ? LShape : text.Split(';').Select(Vec).ToArray();

    static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    static Vector2 Vec(string s)
    {
        var xy = s.Split(',');
        return new Vector2(F(xy[0]), F(xy[1]));
    }
}
