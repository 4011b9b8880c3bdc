using System.Numerics;
using Platform;

namespace Velmora.Tests.Core.Physics;

/// <summary>A headless engine with colliders placed by name; the world's first fixed step has run.</summary>
sealed class PhysicsScene : IDisposable
{
    readonly HeadlessHost host = new();

    public PhysicsScene()
    {
        // Two frames of 1/60 s pass the first 0.02 s fixed step, so the world has stepped once.
        host.RunFrames(2);
    }

    public HeadlessHost Host => host;

    public static SceneObject Object(string name, float x, float y, float z = 0, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, y, z);
        return obj;
    }

    public static CircleCollider Circle(string name, float x, float y, float radius = 0.3f, float z = 0, int layer = 0)
    {
        var circle = Object(name, x, y, z, layer).AddComponent<CircleCollider>();
        circle.Radius = radius;
        return circle;
    }

    public static string[] Names<T>(IEnumerable<T> items) where T : Component =>
        items.Select(c => c.SceneObject.Name).ToArray();

    public void Dispose() => host.Dispose();
}

/// <summary>A component the queries look for.</summary>
sealed class Marker : Component { }
