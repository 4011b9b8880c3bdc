namespace Velmora.Effect;

/// <summary>An effect that stays live until its owner deactivates it, at once or after a linger.</summary>
public class Effect_WaitCall_Script : Effect_Script
{
    readonly StepRoutine lingerCor;
    float lingerTime;

    public Effect_WaitCall_Script() => lingerCor = new StepRoutine(Linger_Cor);

    public override EffectActivateType GetEffectActivateType => EffectActivateType.WaitCall;

    /// <summary>Ends the effect once <paramref name="_time"/> seconds of game time have passed, unless it ends sooner.</summary>
    public void DeactivateAfter_Func(float _time)
    {
        lingerTime = _time;
        lingerCor.Start_Func();
    }

    public override void Deactivate_Func(bool _isInit, bool _isOutList, bool _isPoolDespawn)
    {
        base.Deactivate_Func(_isInit, _isOutList, _isPoolDespawn);
        lingerCor.Stop_Func();
    }

    // The linger's step: starts the wait, then ends the effect at the first frame past it. Any other end stops
    // the linger, so it never reaches the effect's next user.
    bool Linger_Cor(bool _isFirst)
    {
        if (_isFirst)
        {
            lingerCor.WaitSeconds_Func(lingerTime);
            return true;
        }
        if (!IsDestroyed) Deactivate_Func(false, true, true);
        return false;
    }
}
