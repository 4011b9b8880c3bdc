using System.Numerics;
using Platform;

namespace Velmora.Effect;

public abstract partial class Effect_Script
{
    // One kept routine per followed aspect, made on first use; all follow the target of the latest activation.
    StepRoutine? followPosCor, followRotCor, followDirCor;
    TargetType followTargetType;
    int followActivationNum;

    /// <summary>Goes live on the target's bone, then places, turns and faces it (once or following).</summary>
    public void Activate_Func(ITargetByEffect _target)
    {
        ArgumentNullException.ThrowIfNull(_target);
        BeginActivation();
        try
        {
            ActivateDone_Func();
            iTarget = _target;
            SetFollow(TargetType.Bone);
        }
        finally { EndActivation(); }
    }

    /// <summary>Goes live on the transform, then places, turns and faces it (once or following).</summary>
    public void Activate_Func(Transform _target)
    {
        ArgumentNullException.ThrowIfNull(_target);
        BeginActivation();
        try
        {
            ActivateDone_Func();
            targetTrf = _target;
            SetFollow(TargetType.Transform);
        }
        finally { EndActivation(); }
    }

    /// <summary>Goes live at the point, turned by the angle (degrees about z); the facing stays as it is.</summary>
    public void Activate_Func(Vector2 _pos, float _angle)
    {
        BeginActivation();
        try
        {
            ActivateDone_Func();
            SetPos_Func(_pos, _pos);
            Transform.Rotation = _angle;
        }
        finally { EndActivation(); }
    }

    void SetFollow(TargetType _targetType)
    {
        followTargetType = _targetType;
        followActivationNum = activationNum;
        if (isFollowPos) (followPosCor ??= new StepRoutine(_ => Follow_Cor(FollowType.Pos))).Start_Func();
        else
        {
            followPosCor?.Stop_Func();
            SetPos(_targetType);
        }
        if (isFollowRot) (followRotCor ??= new StepRoutine(_ => Follow_Cor(FollowType.Rot))).Start_Func();
        else
        {
            followRotCor?.Stop_Func();
            Transform.Rotation = 0f;
        }
        if (isFollowLookDir) (followDirCor ??= new StepRoutine(_ => Follow_Cor(FollowType.Dir))).Start_Func();
        else followDirCor?.Stop_Func();
    }

    // A follow routine's step, now and then every frame: applies its aspect, or ends (false) once this
    // activation's target is gone.
    bool Follow_Cor(FollowType _followType)
    {
        if (followActivationNum != activationNum || IsDestroyed || !HasTarget(followTargetType)) return false;
        switch (_followType)
        {
            case FollowType.Pos: SetPos(followTargetType); break;
            case FollowType.Rot: SetRot(followTargetType); break;
            case FollowType.Dir: SetDir(followTargetType); break;
        }
        return true;
    }

    bool HasTarget(TargetType _targetType) => _targetType switch
    {
        TargetType.Bone => iTarget != null,
        TargetType.Transform => targetTrf != null && !targetTrf.SceneObject.IsDestroyed,
        _ => false,
    };

    void SetPos(TargetType _targetType)
    {
        switch (_targetType)
        {
            case TargetType.Transform when targetTrf != null:
                var trfPos = Flat(targetTrf.Position);
                SetPos_Func(trfPos + offsetPos, trfPos);
                break;
            case TargetType.Bone when iTarget != null:
                SetPos_Func(iTarget.GetBonePos_Func(boneType) + offsetPos, iTarget.GetPos_Func());
                break;
            default:
                SetPos_Func(offsetPos, Vector2.Zero);
                break;
        }
    }

    void SetRot(TargetType _targetType) => Transform.Rotation = _targetType switch
    {
        TargetType.Transform when targetTrf != null => targetTrf.Rotation,
        TargetType.Bone when iTarget != null => iTarget.GetBoneRot_Func(boneType),
        _ => 0f,
    };

    // The local x scale takes its magnitude when the target faces right and minus it otherwise.
    void SetDir(TargetType _targetType)
    {
        bool isRight;
        switch (_targetType)
        {
            case TargetType.Transform when targetTrf != null: isRight = targetTrf.LocalScale.X > 0f; break;
            case TargetType.Bone when iTarget != null: isRight = iTarget.GetLookDir_Func(); break;
            default: return;
        }
        var scale = Transform.LocalScale;
        float x = MathF.Abs(scale.X);
        Transform.LocalScale = new Vector3(isRight ? x : -x, scale.Y, scale.Z);
    }

    static Vector2 Flat(Vector3 _v) => new(_v.X, _v.Y);
}
