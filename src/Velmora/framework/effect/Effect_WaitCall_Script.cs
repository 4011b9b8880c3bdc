namespace Velmora.Effect;

/// <summary>An effect that stays live until its owner deactivates it.</summary>
public class Effect_WaitCall_Script : Effect_Script
{
    public override EffectActivateType GetEffectActivateType => EffectActivateType.WaitCall;
}
