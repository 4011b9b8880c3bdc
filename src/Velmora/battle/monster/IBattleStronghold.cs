using System.Numerics;
using Velmora;

/// <summary>
/// The stronghold as monsters see it: where it stands and how far its core reaches, the
/// hits it takes and the experience kills bring it. Unset on <see cref="BattleLink"/>, attacks and experience go
/// nowhere and monsters walk towards the origin.
/// </summary>
public interface IBattleStronghold
{
    Vector3 GetPosition { get; }
    float GetRadius { get; }
    void TakeDamage_Func(Infinite _damage, Vector3 _hitPos);
    void AddExp_Func(int _exp);
}
