namespace Velmora.Effect;

/// <summary>
/// An effect that ends <see cref="baseTime"/> seconds of scaled time after it went live. The wait runs on the
/// effect's own object, so hiding the object ends it too; each activation without a running wait starts a
/// full new one.
/// </summary>
public class Effect_Timer_Script : Effect_Script
{
    public float baseTime;

    readonly StepRoutine waitCor;

    public Effect_Timer_Script() => waitCor = new StepRoutine(Wait_Cor, this);

    public override EffectActivateType GetEffectActivateType => EffectActivateType.Timer;

    public void SetData_Func(float _time) => baseTime = _time;

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (IsLive && SceneObject.ActiveInHierarchy && !waitCor.IsRunning) waitCor.Start_Func();
    }

    public override void Deactivate_Func(bool _isInit, bool _isOutList, bool _isPoolDespawn)
    {
        base.Deactivate_Func(_isInit, _isOutList, _isPoolDespawn);
        waitCor.Stop_Func();
    }

    // The wait's step: starts the wait, then ends the effect at the first frame past it.
    bool Wait_Cor(bool _isFirst)
    {
        if (_isFirst)
        {
            waitCor.WaitSeconds_Func(baseTime);
            return true;
        }
        End_Func();
        return false;
    }
}
