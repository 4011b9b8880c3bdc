using System.Numerics;
using Platform;

namespace Velmora;

// One vocabulary for placing, parenting and measuring objects in the 2D world: positions are read on x and y,
// and turns are about z.
public static partial class Velmora_Library
{
    /// <summary>How a coordinate is changed: left alone, replaced or increased.</summary>
    public enum PosModifyType
    {
        None = 0,
        Set = 1,
        Add = 2,
    }

    const float ZeroSqrLength = 1e-10f;
    const float SamePointDistance = 1e-5f;

    static Vector3 GetPos(Transform trf, Space space) => space == Space.World ? trf.Position : trf.LocalPosition;

    static void SetPos(Transform trf, Vector3 pos, Space space)
    {
        if (space == Space.World) trf.Position = pos;
        else trf.LocalPosition = pos;
    }

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    public static void SetPos_Func(Transform _trf, float _x, float _y, Space _space) => SetPos(_trf, new Vector3(_x, _y, 0f), _space);

    public static void SetPos_Func(Transform _trf, Vector3 _pos, Space _space) => SetPos(_trf, _pos, _space);

    public static void SetPosX_Func(Transform _trf, float _x, Space _space)
    {
        var pos = GetPos(_trf, _space);
        SetPos(_trf, new Vector3(_x, pos.Y, pos.Z), _space);
    }

    public static void SetPosY_Func(Transform _trf, float _y, Space _space = Space.World)
    {
        var pos = GetPos(_trf, _space);
        SetPos(_trf, new Vector3(pos.X, _y, pos.Z), _space);
    }

    public static void SetPosZ_Func(Transform _trf, float _z, Space _space)
    {
        var pos = GetPos(_trf, _space);
        SetPos(_trf, new Vector3(pos.X, pos.Y, _z), _space);
    }

    /// <summary>
    /// A turn about x only. The world is flat, so a transform cannot hold it: what remains is that the turn about
    /// z is reset to 0.
    /// </summary>
    public static void SetRotX_Func(Transform _trf, float _degrees, Space _space = Space.World) => SetRotZ_Func(_trf, 0f, _space);

    /// <summary>A turn about z only; any other turn is dropped.</summary>
    public static void SetRotZ_Func(Transform _trf, float _degrees, Space _space = Space.World)
    {
        if (_space == Space.World) _trf.Rotation = _degrees;
        else _trf.LocalRotation = _degrees;
    }

    public static void SetRotate_Func(Transform _trf, DirectionType _dirType, Space _space = Space.World) =>
        Extention_C.SetRotate_Func(_dirType, _trf, _space);

    public static void SetScale_Func(Transform _trf, float _value) => _trf.LocalScale = new Vector3(_value, _value, _value);

    public static void SetScaleUp_Func(Transform _trf, float _value)
    {
        var scale = _trf.LocalScale;
        _trf.LocalScale = new Vector3(scale.X, _value, scale.Z);
    }

    public static void SetScaleRight_Func(Transform _trf, float _value)
    {
        var scale = _trf.LocalScale;
        _trf.LocalScale = new Vector3(_value, scale.Y, scale.Z);
    }

    /// <summary>Turns the transform so that its up faces the target.</summary>
    public static void LookAt_Func(Transform _trf, Transform _targetTrf) => LookAt_Func(_trf, XY(_targetTrf.Position));

    public static void LookAt_Func(Transform _trf, Vector2 _targetPos) =>
        _trf.Rotation = Math_C.GetLookAt_Func(_trf.Position, new Vector3(_targetPos, 0f));

    public static float GetAngle_Func(Transform _trf, Vector2 _targetPos, bool _isRelativeToRotate = false) =>
        Math_C.GetAngle_Func(XY(_trf.Position), _targetPos, _isRelativeToRotate);

    public static float GetAngle_Func(Vector2 _pos, Vector2 _targetPos, bool _isRelativeToRotate = false) =>
        Math_C.GetAngle_Func(_pos, _targetPos, _isRelativeToRotate);

    public static Vector3 GetRotateDir_Func(Transform _trf, Vector2 _targetPos) => Math_C.GetRotateDir_Func(_trf, _targetPos);

    /// <summary>Moves under the parent, keeping the world placement during the move, then sits at its origin unturned at scale one.</summary>
    public static void SetParent_Func(Transform _trf, Transform? _parentTrf)
    {
        _trf.SetParent(_parentTrf, true);
        SetDefault_Func(_trf);
    }

    public static void SetParent_Func(Transform _trf, Transform? _parentTrf, Vector3 _localPos, Vector3 _localScale, float _rotation)
    {
        _trf.SetParent(_parentTrf, true);
        _trf.LocalPosition = _localPos;
        _trf.LocalScale = _localScale;
        _trf.Rotation = _rotation;
    }

    public static void SetChild_Func(Transform _parentTrf, Transform _childTrf) => _childTrf.SetParent(_parentTrf, true);

    public static void SetDefault_Func(Transform _trf)
    {
        _trf.LocalPosition = Vector3.Zero;
        _trf.Rotation = 0f;
        _trf.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The child of that name, or the descendant at a '/'-separated path; with <paramref name="_isInstantiateWhenNotFound"/>,
    /// a missing one is made as an empty object of that name under the transform.
    /// </summary>
    public static bool TryFind_Func(Transform _trf, string _childName, out Transform? _childTrf, bool _isInstantiateWhenNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(_trf);
        ArgumentNullException.ThrowIfNull(_childName);
        _childTrf = _trf.Find(_childName);
        if (_childTrf == null && _isInstantiateWhenNotFound)
        {
            _childTrf = new SceneObject(_childName, parent: _trf).Transform;
            SetDefault_Func(_childTrf);
        }
        return _childTrf != null;
    }

    /// <summary>
    /// The transform and its descendants down to the depth, depth first in child order. The list is the shared
    /// scratch list: it stays valid until the next borrower.
    /// </summary>
    public static List<Transform> GetChildrenTrfList_Func(Transform _trf, int _remainDepth = int.MaxValue)
    {
        var list = StaticList<Transform>.Get_Func();
        AddChildren(list, _trf, _remainDepth);
        return list;
    }

    static void AddChildren(List<Transform> list, Transform trf, int remainDepth)
    {
        list.Add(trf);
        if (remainDepth <= 0) return;
        for (int i = 0; i < trf.ChildCount; i++) AddChildren(list, trf.GetChild(i), remainDepth - 1);
    }

    /// <summary>The names from the root down to the transform, for logs.</summary>
    public static string GetPath_Func(Transform? _trf)
    {
        if (_trf == null) return "(Null)";
        var names = new List<string>();
        for (var t = _trf; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join(" . ", names);
    }

    /// <summary>Kept for callers that name a path to log; it writes nothing.</summary>
    public static void OnLogPath_Func(Transform? _trf, LogLevel _logLevel = LogLevel.Info) { }

    public static Vector2 GetRight_Func(Vector2 _pos, float _value) => new(_pos.X + _value, _pos.Y);
    public static Vector2 GetLeft_Func(Vector2 _pos, float _value) => new(_pos.X - _value, _pos.Y);
    public static Vector2 GetUp_Func(Vector2 _pos, float _value) => new(_pos.X, _pos.Y + _value);
    public static Vector2 GetDown_Func(Vector2 _pos, float _value) => new(_pos.X, _pos.Y - _value);
    public static Vector2 GetHeight_Func(Vector2 _pos, float _value) => new(_pos.X, _value);
    public static float GetBigger_Func(Vector2 _pos) => MathF.Max(_pos.X, _pos.Y);
    public static float GetSmaller_Func(Vector2 _pos) => MathF.Min(_pos.X, _pos.Y);

    public static Vector2 GetRandX_Func(Vector2 _pos, float _min, float _max) => new(Random_C.Random_Func(_min, _max), _pos.Y);
    public static Vector2 GetRandY_Func(Vector2 _pos, float _min, float _max) => new(_pos.X, Random_C.Random_Func(_min, _max));

    public static Vector2 GetRand_Func(Vector2 _pos, float _minX, float _maxX, float _minY, float _maxY) =>
        new(Random_C.Random_Func(_minX, _maxX), Random_C.Random_Func(_minY, _maxY));

    /// <summary>A point of the box from the origin to <paramref name="_pos"/>; zero for a (nearly) zero box.</summary>
    public static Vector2 GetRand_Func(Vector2 _pos) =>
        _pos.LengthSquared() < ZeroSqrLength ? Vector2.Zero : new(Random_C.Random_Func(0f, _pos.X), Random_C.Random_Func(0f, _pos.Y));

    public static Vector3 GetModifyPosZ_Func(Vector3 _pos, float _z, PosModifyType _modifyType = PosModifyType.Set) => _modifyType switch
    {
        PosModifyType.Set => new Vector3(_pos.X, _pos.Y, _z),
        PosModifyType.Add => new Vector3(_pos.X, _pos.Y, _pos.Z + _z),
        _ => _pos,
    };

    public static Vector2 GetCircumferencePos_Func(Vector2 _centerPos, float _radius, float _angle) =>
        Math_C.GetCircumferencePos_Func(_centerPos, _radius, _angle);

    public static Vector2 GetCircumferencePos_Func(Vector3 _centerPos, float _radius, float _angle) =>
        Math_C.GetCircumferencePos_Func(XY(_centerPos), _radius, _angle);

    public static Vector2 GetCircumferencePos_Func(Vector2 _centerPos, float _radius) => Math_C.GetCircumferencePos_Func(_centerPos, _radius);

    public static Vector2 GetCircumferencePos_Func(Vector3 _centerPos, float _radius) => Math_C.GetCircumferencePos_Func(XY(_centerPos), _radius);

    public static float GetDistance_Func(Vector2 _a, Vector2 _b) => Vector2.Distance(_a, _b);
    public static float GetDistance_Func(Vector3 _a, Vector3 _b) => Vector3.Distance(_a, _b);
    public static float GetDistance_Func(Transform _a, Vector2 _b) => Vector2.Distance(XY(_a.Position), _b);
    public static float GetDistance_Func(Transform _a, Transform _b) => Vector2.Distance(XY(_a.Position), XY(_b.Position));

    public static bool CheckDistance_Func(Vector2 _a, Vector2 _b, float _innerDist) => Math_C.CheckDistance_Func(ref _a, ref _b, ref _innerDist);
    public static bool CheckDistance_Func(Vector3 _a, Vector3 _b, float _innerDist) => Math_C.CheckDistance_Func(ref _a, ref _b, ref _innerDist);

    public static bool CheckClose_Func(Vector2 _pos, Transform _targetTrf, float _dist) => GetDistance_Func(_targetTrf, _pos) <= _dist;
    public static bool CheckClose_Func(Vector2 _pos, Vector2 _targetPos, float _dist) => Vector2.Distance(_pos, _targetPos) <= _dist;

    /// <summary>The point clamped into the box; <paramref name="_isInside"/> is false when it had to move. The edge is inside.</summary>
    public static Vector2 GetInsidePos_Func(Vector2 _targetPos, Vector2 _min, Vector2 _max, out bool _isInside)
    {
        _isInside = true;
        float x = _targetPos.X, y = _targetPos.Y;
        if (x < _min.X) { x = _min.X; _isInside = false; }
        else if (x > _max.X) { x = _max.X; _isInside = false; }
        if (y < _min.Y) { y = _min.Y; _isInside = false; }
        else if (y > _max.Y) { y = _max.Y; _isInside = false; }
        return new Vector2(x, y);
    }

    public static Vector2 GetInsidePos_Func(Vector3 _targetPos, Vector2 _min, Vector2 _max, out bool _isInside) =>
        GetInsidePos_Func(XY(_targetPos), _min, _max, out _isInside);

    public static Vector2 GetInsidePos_Func(Transform _targetTrf, Vector2 _min, Vector2 _max, out bool _isInside) =>
        GetInsidePos_Func(XY(_targetTrf.Position), _min, _max, out _isInside);

    public static Vector2 GetInsidePos_Func(Vector2 _targetPos, Transform _minTrf, Transform _maxTrf, out bool _isInside) =>
        GetInsidePos_Func(_targetPos, XY(_minTrf.Position), XY(_maxTrf.Position), out _isInside);

    public static Vector2 GetInsidePos_Func(Vector3 _targetPos, Transform _minTrf, Transform _maxTrf, out bool _isInside) =>
        GetInsidePos_Func(XY(_targetPos), XY(_minTrf.Position), XY(_maxTrf.Position), out _isInside);

    public static Vector2 GetInsidePos_Func(Transform _targetTrf, Transform _minTrf, Transform _maxTrf, out bool _isInside) =>
        GetInsidePos_Func(XY(_targetTrf.Position), XY(_minTrf.Position), XY(_maxTrf.Position), out _isInside);

    public static void SetWidth_Func(LineRenderer _line, float _width)
    {
        _line.StartWidth = _width;
        _line.EndWidth = _width;
    }

    public static void SetColor_Func(LineRenderer _line, Color _color)
    {
        _line.StartColor = _color;
        _line.EndColor = _color;
    }

    /// <summary>Sets point <paramref name="_id"/>, growing the line to hold it.</summary>
    public static void SetPosition_Func(LineRenderer _line, Vector3 _pos, int _id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(_id);
        if (_id >= _line.PositionCount) _line.PositionCount = _id + 1;
        _line.SetPosition(_id, _pos);
    }

    /// <summary>Appends the point, or with an id sets that one (growing the line when needed).</summary>
    public static void AddPosition_Func(LineRenderer _line, Vector3 _pos, int _id = -1) =>
        SetPosition_Func(_line, _pos, _id == -1 ? _line.PositionCount : _id);

    /// <summary>Makes the point the line's last: the line ends at <paramref name="_id"/>, dropping any later points.</summary>
    public static void AddPosition_Func(LineRenderer _line, int _id, Vector3 _pos)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(_id);
        _line.PositionCount = _id + 1;
        _line.SetPosition(_id, _pos);
    }

    public static Vector3 GetLastPos_Func(LineRenderer _line) => _line.GetPosition(_line.PositionCount - 1);

    static Vector2 GetPushedDir(Vector2 selfPos, Vector2 otherPos)
    {
        var diff = selfPos - otherPos;
        return diff.Length() < SamePointDistance ? Vector2.Zero : Vector2.Normalize(diff);
    }

    static Vector2 BodyPos(Component c) => XY(c.Transform.Position);

    /// <summary>The impact speed along the line between the two, and the way self is pushed; self, a bare collider, does not move.</summary>
    public static float GetCollisionPower_Func(Collider _self, Rigidbody2D _other, out Vector2 _selfPushedDir)
    {
        _selfPushedDir = GetPushedDir(BodyPos(_self), BodyPos(_other));
        return MathF.Abs(Vector2.Dot(_other.Velocity, _selfPushedDir));
    }

    public static float GetCollisionPower_Func(Rigidbody2D _self, Rigidbody2D _other, out Vector2 _selfPushedDir)
    {
        _selfPushedDir = GetPushedDir(BodyPos(_self), BodyPos(_other));
        return MathF.Abs(Vector2.Dot(_other.Velocity - _self.Velocity, _selfPushedDir));
    }

    /// <summary>Against the collider's body, or, for a static collider, self's own speed towards it.</summary>
    public static float GetCollisionPower_Func(Rigidbody2D _self, Collider _other, out Vector2 _selfPushedDir)
    {
        var body = _other.AttachedRigidbody;
        if (body != null) return GetCollisionPower_Func(_self, body, out _selfPushedDir);
        _selfPushedDir = GetPushedDir(BodyPos(_self), BodyPos(_other));
        return MathF.Abs(Vector2.Dot(_self.Velocity, _selfPushedDir));
    }

    /// <summary>Against the other's body; two bodiless colliders make no impact.</summary>
    public static float GetCollisionPower_Func(Collider _self, Collider _other, out Vector2 _selfPushedDir)
    {
        var body = _other.AttachedRigidbody;
        if (body != null) return GetCollisionPower_Func(_self, body, out _selfPushedDir);
        _selfPushedDir = Vector2.Zero;
        return 0f;
    }

    /// <summary>Whether <paramref name="_compareDel"/> is among the handlers of <paramref name="_del"/>.</summary>
    public static bool IsCompare_Func(Delegate? _del, Delegate? _compareDel)
    {
        if (_del == null || _compareDel == null) return false;
        foreach (var d in _del.GetInvocationList())
            if (d.Equals(_compareDel)) return true;
        return false;
    }

    /// <summary>False for no event; else whether it holds at least <paramref name="_minItemNum"/> listeners.</summary>
    public static bool IsHave_Func(CallbackList? _event, int _minItemNum = 1) => _event != null && _event.Count >= _minItemNum;
}
