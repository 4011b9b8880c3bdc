using System.Collections;
using Platform;

namespace Velmora.Effect;

/// <summary>
/// An effect that ends <see cref="baseTime"/> seconds of scaled time after it went live. The wait runs on the
/// effect's own object, so hiding the object ends it too; each activation without a running wait starts a
/// full new one.
/// </summary>
public class Effect_Timer_Script : Effect_Script
{
    public float baseTime;

    Routine? waitCor;

    public override EffectActivateType GetEffectActivateType => EffectActivateType.Timer;

    public void SetData_Func(float _time) => baseTime = _time;

    public override void Init_Func()
    {
        base.Init_Func();
        waitCor = null;
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (IsLive && SceneObject.ActiveInHierarchy && waitCor is not { IsRunning: true }) waitCor = StartRoutine(Wait_Cor());
    }

    public override void Deactivate_Func(bool _isInit, bool _isOutList, bool _isPoolDespawn)
    {
        base.Deactivate_Func(_isInit, _isOutList, _isPoolDespawn);
        StopRoutine(waitCor);
        waitCor = null;
    }

    IEnumerator Wait_Cor()
    {
        yield return Wait.Seconds(baseTime);
        waitCor = null;
        End_Func();
    }
}
