using System.Numerics;
using Velmora;
using Velmora.Effect;

/// <summary>
/// A monster that, dying, heals the monsters around it by a share of its own maximum health, unless a heal
/// block holds it.
/// </summary>
public sealed class Monster_Healer_Script : Monster_Script
{
    const int ParamCount = 2;
    const string HealBlockedStr = "회복 불가";

    // Filled by each death heal and walked at once.
    static readonly List<IBattleMonster> healTargetList = new();

    public override string GetPoolingKey => nameof(Monster_Healer_Script);

    public float GetHealRange => GetBehaviorParam_Func(0, ParamCount);
    public float GetHealRatio => GetBehaviorParam_Func(1, ParamCount);

    /// <summary>The healing wave over the range (or the blocked text), then the death itself.</summary>
    public override void OnDie_Func(bool _isEarnExp)
    {
        var pos = Transform.Position;
        var pos2 = new Vector2(pos.X, pos.Y);
        if (GetBlockingHealBlock_Func() != null)
            BattleLink.PrintText_Func(pos, HealBlockedStr, DmgPrint_Script.DmgPrintType.NormalDmg);
        else
        {
            float range = GetHealRange;
            Infinite amount = GetMaxHp * GetHealRatio;
            BattleLink.GetMonstersInRadius_Func(pos2, range, this, healTargetList);
            foreach (var target in healTargetList)
                if (target is Monster_Script monster) monster.RestoreHp_Func(amount);
            healTargetList.Clear();
            // The wave's art is a disc of radius 1, so its scale is the range.
            Effect_Script.Activate_Func(EffectKey.Monster_Heal, pos2)?.SetScale_Func(range);
        }
        base.OnDie_Func(_isEarnExp);
    }
}
