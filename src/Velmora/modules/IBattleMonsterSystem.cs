using System.Numerics;

/// <summary>The battle's monsters as projectiles and status effects see them.</summary>
public interface IBattleMonsterSystem
{
    /// <summary>The active monsters of the battle.</summary>
    IReadOnlyList<IBattleMonster> GetActiveMonsters { get; }

    /// <summary>
    /// Clears the caller's list, then fills it with the living monsters within the radius of the centre, the
    /// excluded one left out. Each caller walks a list of its own, so a query inside a walk cannot refill it.
    /// </summary>
    void GetMonstersInRadius_Func(Vector2 _centre, float _radius, IBattleMonster? _excluded, List<IBattleMonster> _result);

    /// <summary>The target kept inside the battle area; the current position itself when that is outside already.</summary>
    Vector3 ClampToScreenBounds_Func(Vector3 _current, Vector3 _target);
}

/// <summary>Floating texts over the battle, as the damage print shows them.</summary>
public interface IDamagePrint
{
    void Activate_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType);
}

/// <summary>The final charge's shouts, as its status effect prints them over a monster.</summary>
public interface IFinalChargeMessage
{
    /// <summary>Shows one of the stage's final-charge messages at the point.</summary>
    void OnMsg_Func(float _x, float _y);
}

/// <summary>
/// The battle's services, set by the battle's managers at start-up layer 0 (the floating text by the pooling
/// service, which makes its pool). Unset, there are no monsters (none in a radius, a clamp keeps the target), no
/// floating text and no final-charge message.
/// </summary>
public static class BattleLink
{
    public static IBattleMonsterSystem? MonsterSystem { get; set; }
    public static IDamagePrint? DamagePrint { get; set; }
    public static IFinalChargeMessage? FinalChargeMessage { get; set; }
    public static IBattleStronghold? Stronghold { get; set; }

    /// <summary>The monster system's query into the caller's list; the list stays empty without one.</summary>
    public static void GetMonstersInRadius_Func(Vector2 _centre, float _radius, IBattleMonster? _excluded, List<IBattleMonster> _result)
    {
        _result.Clear();
        MonsterSystem?.GetMonstersInRadius_Func(_centre, _radius, _excluded, _result);
    }

    public static Vector3 ClampToScreenBounds_Func(Vector3 _current, Vector3 _target) =>
        MonsterSystem?.ClampToScreenBounds_Func(_current, _target) ?? _target;

    public static void PrintText_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType) =>
        DamagePrint?.Activate_Func(_position, _text, _printType);
}
