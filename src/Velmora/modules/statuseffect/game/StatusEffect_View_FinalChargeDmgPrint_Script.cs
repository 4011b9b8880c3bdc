using System.Numerics;
using Velmora;

/// <summary>
/// Placed on the final charge's status-effect template: with its chance, shows one of the stage's final-charge
/// shouts over the monster through the final-charge service, instead of a text of its own.
/// </summary>
public sealed class StatusEffect_View_FinalChargeDmgPrint_Script : StatusEffect_View_DamagePrint_Script
{
    public new const string GetStaticPoolingKey = "StatusEffect_View_FinalChargeDmgPrint_Script";

    /// <summary>The chance to print: 0 or less never, 1 or more always.</summary>
    public float printPercent = 0.1f;

    public override string GetPoolingKey => GetStaticPoolingKey;

    public override void OnPrint_Func(Vector3 _position)
    {
        if (Random_C.IsRandom_Func(printPercent)) BattleLink.FinalChargeMessage?.OnMsg_Func(_position.X, _position.Y);
    }
}
