/*
 * Gives sound-effect IDs a type of their own while plain ints and the constants still convert to
 * it and back. JSON holds only the number, through the shared converter. Typed equality and the
 * hash both use the ID, which is what lets a key find its entry in a dictionary.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Sound;

/// <summary>The ID of a sound effect. ID 0 is no sound; keys compare through their int value.</summary>
[JsonConverter(typeof(IntKeyJsonConverter<SfxType>))]
public struct SfxType : IIntKey<SfxType>, IEquatable<SfxType>
{
    public int ID;

    /// <summary>
    /// The same as an unset key, whose ID is 0. Numbers are what data stores, so an existing
    /// constant keeps its value and a new one needs a number not in use; 7, 17 and 40 are skipped
    /// here, but data may still hold them.
    /// </summary>
    public const int None = 0;
    public const int Choice_In = 1;
    public const int Choice_LevelUp = 2;
    public const int Choice_New = 3;
    public const int Choice_Select = 4;
    public const int Choice_Star_1 = 5;
    public const int Choice_Star_2 = 6;
    public const int Transition_In = 8;
    public const int Transition_Out = 9;
    public const int Stage_Win = 10;
    public const int Stage_Fail = 11;
    public const int Fnish = 12;
    public const int Unlock = 13;
    public const int Tab_Wood = 14;
    public const int Btn_Basic = 15;
    public const int Btn_Close = 16;
    public const int Btn_Lack = 18;
    public const int Btn_Reward_Ad = 19;
    public const int Stronghold_LevelUp = 20;
    public const int RunStone_Equip = 21;
    public const int Tower_Projectile = 22;
    public const int Tower_Explosion = 23;
    public const int Berserker_Hit = 24;
    public const int Mage_Explosion = 25;
    public const int Sorcerer_Thunder = 26;
    public const int Warrior_Hit = 27;
    public const int Lock = 28;
    public const int Reward_Get = 29;
    public const int Get = 30;
    public const int Tower_Hit = 31;
    public const int Tower_Wave = 32;
    public const int Hero_LetsGo = 33;
    public const int Tower_Wind = 34;
    public const int Contents_Unlock = 35;
    public const int Archer_Fire = 36;
    public const int Warning = 37;
    public const int Start_Sword = 38;
    public const int Energy = 39;
    public const int Btn_5Choice = 41;
    public const int Choice_More = 42;
    public const int Choice_Open = 43;
    public const int Choice_In2 = 44;
    public const int Assassin_Fire = 45;
    /// <summary>The default button sound.</summary>
    public const int UI_Normal = 2000000000;

    public SfxType(int _id) => ID = _id;

    /// <summary>
    /// No range or table check is made, so any int becomes a key.
    /// </summary>
    public static implicit operator SfxType(int _id) => new(_id);
    /// <summary>
    /// With no == operator on this struct, key == SfxType.None goes through this conversion and
    /// compares two ints.
    /// </summary>
    public static implicit operator int(SfxType _key) => _key.ID;

    // Typed equality, so the sound table's lookup by key boxes nothing on every play.
    public readonly bool Equals(SfxType _other) => ID == _other.ID;
    /// <summary>
    /// The pattern yields a typed key, so the call goes to the overload above and not back into
    /// this one. Null or a boxed int gives false.
    /// </summary>
    public override readonly bool Equals(object? _obj) => _obj is SfxType other && Equals(other);
    /// <summary>
    /// Equal keys must hash alike, so this has to change together with Equals.
    /// </summary>
    public override readonly int GetHashCode() => ID;

    /// <summary>
    /// Gives the bare number, 15 as "15", whatever the culture; without it a key put into a string
    /// would show its type name.
    /// </summary>
    public override readonly string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
