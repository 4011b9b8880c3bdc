using System.Numerics;
using Platform;
using Velmora;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

/// <summary>
/// A monster that may dodge a hit: it shows the dodge text and darts aside over a quarter second, and a dart
/// that ends in the stronghold's core crashes into it. A hit during a dart is always taken.
/// </summary>
public sealed class Monster_Evasive_Script : Monster_Script
{
    const int ParamCount = 1;
    const string EvadeLczKeyStr = "Lo_Monster_Evade";
    const float DodgeSec = 0.25f;
    const float DodgeHalfAngle = 150f;

    TweenHandle evasiveTwn;
    Action? dodgeStepDel;

    public override string GetPoolingKey => nameof(Monster_Evasive_Script);
    public bool IsDodging => evasiveTwn.IsActive;

    public float GetEvadeChance => GetBehaviorParam_Func(0, ParamCount);

    public override void Init_Func()
    {
        dodgeStepDel = DodgeStep_Func;
        base.Init_Func();
    }

    /// <summary>
    /// Dodged when no dart is running and the chance comes up: the monster darts its move distance away from
    /// the stronghold's side, turned by up to 150° either way and kept inside the battle area. A dead monster
    /// ignores the hit, as any monster does, and a dart cuts a step short.
    /// </summary>
    public override void TakeDamage_Func(Infinite _damage, out bool _isDie, ElementType _elementType, bool _isCritical, CharacterView_Script.AniType _aniType)
    {
        if (!IsAlive || IsDodging || !Random_C.IsRandom_Func(GetEvadeChance))
        {
            base.TakeDamage_Func(_damage, out _isDie, _elementType, _isCritical, _aniType);
            return;
        }
        _isDie = false;
        // A step under way would drag the monster back onto its line; the next turn walks on from where the dart ends.
        StopNormalMovement_Func();
        var pos = Transform.Position;
        BattleLink.PrintText_Func(pos, Lcz.Instance?.GetLcz_Func(EvadeLczKeyStr, Velmora.FrameWork.LanguageCodeTable.Unknown, true) ?? EvadeLczKeyStr,
            DmgPrint_Script.DmgPrintType.NormalDmg);
        var strongholdPos = BattleLink.Stronghold?.GetPosition ?? Vector3.Zero;
        var centre = new Vector2(pos.X, pos.Y);
        float angle = Velmora_Library.GetAngle_Func(new Vector2(strongholdPos.X, strongholdPos.Y), centre)
            + Random_C.Random_Func(-DodgeHalfAngle, DodgeHalfAngle);
        var target = Velmora_Library.GetCircumferencePos_Func(centre, GetMoveDistance, angle);
        var end = BattleLink.ClampToScreenBounds_Func(pos, new Vector3(target, pos.Z));
        evasiveTwn = Tween.Move(Transform, end, DodgeSec).OnUpdate(dodgeStepDel).OnComplete(dodgeStepDel);
    }

    // Each step of the dart and its end: a dart into the core crashes the monster there and ends at once.
    void DodgeStep_Func()
    {
        if (CheckStrongholdCollision_Func()) evasiveTwn.Kill();
    }

    public override void Deactivate_Func(bool _isInit)
    {
        evasiveTwn.Kill();
        evasiveTwn = default;
        base.Deactivate_Func(_isInit);
    }
}
