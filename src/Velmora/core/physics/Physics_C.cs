using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// The components of a type on the colliders inside a circle or a circular sector, in shared scratch lists
/// (tags "OverlapCircleAll2D_Func" and "OverlapSectorAll2D_Func"), valid until the next borrow of the same tag
/// and type. A sector query refills the circle's list too. The last argument <c>_isCallEditor</c> has no
/// effect.
/// </summary>
public static class Physics_C
{
    const string CircleTag = "OverlapCircleAll2D_Func";
    const string SectorTag = "OverlapSectorAll2D_Func";
    const float ZeroLength = 0.00001f;

    /// <summary>The colliders of the last circle query; kept apart from the results so that T may be a collider.</summary>
    static readonly List<Collider> colliders = new();

    /// <summary>
    /// The component of type T of each collider overlapping the circle at (x, y) of <paramref name="_pos"/>, on
    /// any layer, in the engine's order; a collider whose object has none adds nothing, and an object with two
    /// colliders is listed twice.
    /// </summary>
    public static List<T> OverlapCircleAll2D_Func<T>(Vector3 _pos, float _radius, bool _isCallEditor = false) where T : class
    {
        var result = StaticList<T>.Get_Func(true, CircleTag);
        Engine.Running.Physics.OverlapCircleAll(new Vector2(_pos.X, _pos.Y), _radius, PhysicsWorld.AllLayers, colliders);
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].GetComponent<T>() is { } component) result.Add(component);
        colliders.Clear();
        return result;
    }

    /// <summary>The circle query at the object's world position.</summary>
    public static List<T> OverlapCircleAll2D_Func<T>(Transform _callerTrf, float _radius, bool _isCallEditor = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(_callerTrf);
        return OverlapCircleAll2D_Func<T>(_callerTrf.Position, _radius, _isCallEditor);
    }

    /// <summary>
    /// The circle query, keeping in order the components whose object's position, seen from the centre, lies
    /// within ± <paramref name="_angleRange"/> / 2 degrees (inclusive) of the bearing of
    /// <paramref name="_direction"/>. An object at the centre counts as lying along the x axis; 360 keeps all.
    /// Results that are not components are left out.
    /// </summary>
    public static List<T> OverlapSectorAll2D_Func<T>(Vector3 _pos, float _radius, Vector3 _direction, float _angleRange,
        bool _isCallEditor = false) where T : class
    {
        var inCircle = OverlapCircleAll2D_Func<T>(_pos, _radius, _isCallEditor);
        var result = StaticList<T>.Get_Func(true, SectorTag);
        float bearing = MathF.Atan2(_direction.Y, _direction.X) * Math_C.Rad2Deg;
        float halfRange = _angleRange * 0.5f;
        for (int i = 0; i < inCircle.Count; i++)
        {
            if (inCircle[i] is not Component component) continue;
            var to = component.Transform.Position - _pos;
            float angle = to.Length() > ZeroLength ? MathF.Atan2(to.Y, to.X) * Math_C.Rad2Deg : 0f;
            if (halfRange >= MathF.Abs(DeltaAngle(bearing, angle))) result.Add(inCircle[i]);
        }
        return result;
    }

    /// <summary>The signed turn in [−180, 180] from one angle to another, in degrees.</summary>
    static float DeltaAngle(float from, float to)
    {
        float a = to - from;
        a = Math.Clamp(a - MathF.Floor(a / 360f) * 360f, 0f, 360f);
        return a > 180f ? a - 360f : a;
    }
}
