using System.Numerics;
using Velmora.CatchInterfaceSystem;

namespace Velmora.Projectile;

/// <summary>
/// One link of a projectile's handler chain. The previous handler argument names the handler that passed the
/// event on; it is none when the projectile itself calls.
/// </summary>
public interface IProjectileHandler : ICatch_C
{
    void Init_Func();
    void Activate_Func(Projectile_Script _projectile, IProjectileHandler? _prevIHander);
    /// <summary>A hit on a target.</summary>
    void OnHandleTarget_Func(IProjectileTarget _target, IProjectileHandler? _prevIHadner);
    /// <summary>The arrival, or the position where the chain is torn down.</summary>
    void OnHandleWhenArrive_Func(Vector3 _arrivePosition, IProjectileHandler? _prevIHandler);
    void Deactivate_Func(bool _shouldReturnToPool, bool _isInit);
}
