/*
 * Wraps an int in its own type so that an effect ID can be passed, compared and stored as a key.
 * Code may hand over a plain int or one of the constants, because the conversions run both ways,
 * and the JSON attribute keeps the stored form a bare number. Operators, typed and untyped
 * equality and the hash rest on the ID alone, so they agree with one another.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Effect;

/// <summary>
/// The ID of a visual effect. Effects are pooled under "Effect_" and the ID, so the key is a dictionary key and
/// compares and hashes by ID. ID 0 is no effect; IDs missing from the constants exist only in data.
/// </summary>
[JsonConverter(typeof(IntKeyJsonConverter<EffectKey>))]
public struct EffectKey : IIntKey<EffectKey>, IEquatable<EffectKey>
{
    public int ID;

    /// <summary>
    /// Equal to an unset key, since default(EffectKey) leaves ID at 0. The constants are plain
    /// ints, which lets them serve as case labels and still convert to a key. Data holds the number
    /// and not the name, so renumbering a constant changes what stored data refers to; 3, 13 and 22
    /// have no constant here.
    /// </summary>
    public const int None = 0;
    public const int Projectile_Effect_Warrior_Hit = 1;
    public const int Projectile_Effect_Warrior_Common = 2;
    public const int Projectile_Effect_Archer_Hit = 4;
    public const int Projectile_Mage = 5;
    public const int Explosion = 6;
    public const int Projectile_Berserker_Hit = 7;
    public const int ThunderCloud = 8;
    public const int Poision = 9;
    public const int Thorn = 10;
    public const int Cleric_Field = 11;
    public const int Projectile_Sorcerer = 12;
    public const int BurningField = 14;
    public const int Chill = 15;
    public const int Frozen = 16;
    public const int FrozenExplosion = 17;
    public const int MonsterDie = 18;
    public const int Explosion_Tower = 19;
    public const int Monster_Heal = 20;
    public const int Monster_SpdBuff = 21;
    public const int HeroSpawn_Fire = 23;
    public const int HeroSpawn_Water = 24;
    public const int HeroSpawn_Grass = 25;
    public const int HeroSpawn_Eletric = 26;
    public const int Landing = 27;
    public const int PoisonExplosion = 28;
    public const int TowerPorjectileHit = 29;
    public const int ArcherPorjectileHit = 30;
    public const int FX_HealBlock = 31;
    public const int FX_HasteLoop = 32;
    public const int FX_DaggerHit = 33;

    public EffectKey(int _id) => ID = _id;

    /// <summary>
    /// Wraps the int unchecked, so an ID without a constant, such as 13, is accepted as well.
    /// </summary>
    public static implicit operator EffectKey(int _id) => new(_id);
    public static implicit operator int(EffectKey _key) => _key.ID;

    /// <summary>
    /// An int operand is converted first, so key == EffectKey.None compares two keys by ID.
    /// </summary>
    public static bool operator ==(EffectKey _a, EffectKey _b) => _a.ID == _b.ID;
    public static bool operator !=(EffectKey _a, EffectKey _b) => _a.ID != _b.ID;

    public readonly bool Equals(EffectKey _other) => ID == _other.ID;
    /// <summary>
    /// A boxed int is not a key: 5 held as an object gives false even for the key with ID 5.
    /// </summary>
    public override readonly bool Equals(object? _obj) => _obj is EffectKey other && other.ID == ID;
    /// <summary>
    /// Must stay in step with Equals, or a dictionary would miss keys that are equal.
    /// </summary>
    public override readonly int GetHashCode() => ID;

    public override readonly string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
