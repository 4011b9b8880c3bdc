using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.StatusEffect;

/// <summary>
/// The ID of a status-effect kind. Effects and their module caches are kept by type, so the key compares and
/// hashes by ID. Every ID is valid; the game's effects take theirs from the status-effect table.
/// </summary>
[JsonConverter(typeof(IntKeyJsonConverter<StatusEffectType>))]
public struct StatusEffectType : IIntKey<StatusEffectType>, IEquatable<StatusEffectType>
{
    public int ID;

    public const int None = 0;
    public const int ColdSlow_Cleric = 2;
    public const int Chill_Archer = 3;
    public const int Frozen = 4;
    public const int SpdUp_Monster = 5;
    public const int Airborne = 6;
    public const int Poison_Corruption = 7;
    public const int FinalCharge = 8;
    public const int Scorch_Mage = 9;
    public const int Entangle_Gardener = 10;
    public const int Poison = 2000000000;
    /// <summary>The older spelling of <see cref="Poison"/>, the same ID.</summary>
    public const int Poision = Poison;
    public const int Slow = 2000000010;

    public StatusEffectType(int _id) => ID = _id;

    public static implicit operator StatusEffectType(int _id) => new(_id);
    public static implicit operator int(StatusEffectType _key) => _key.ID;

    public static bool operator ==(StatusEffectType _a, StatusEffectType _b) => _a.ID == _b.ID;
    public static bool operator !=(StatusEffectType _a, StatusEffectType _b) => _a.ID != _b.ID;

    public readonly bool Equals(StatusEffectType _other) => ID == _other.ID;
    public override readonly bool Equals(object? _obj) => _obj is StatusEffectType other && other.ID == ID;
    public override readonly int GetHashCode() => ID;

    public override readonly string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
