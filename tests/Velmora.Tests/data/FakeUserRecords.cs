/*
 * Lets tests see what game code grants to a player. The constructor places the instance in the
 * static GachaSystem_Manager.UserRecords, game code calls it there, and the test reads Calls
 * afterwards. Only runes are stored; earnings, hero pieces and energy are just logged. Since the
 * slot is static, a later instance replaces an earlier one.
 */
using Velmora;

namespace Velmora.Tests.Data;

/// <summary>
/// Player records in memory that write each call, with its flags, to <see cref="Calls"/>; runes get IDs from 1
/// up. Registers itself as the game's records and forgets that on dispose.
/// </summary>
sealed class FakeUserRecords : IUserRecords, IDisposable
{
    readonly HashSet<HeroType> unlocked;
    readonly Dictionary<long, (string Key, WarehouseType Warehouse)> runes = new();
    long lastRuneID;

    public List<string> Calls { get; } = new();

    public FakeUserRecords(params HeroType[] unlockedHeroes)
    {
        unlocked = [.. unlockedHeroes];
        GachaSystem_Manager.UserRecords = this;
    }

    /// <summary>
    /// Stores a rune without logging it, so a test can set up owned runes while Calls stays empty;
    /// AddRune_Func goes through here and then logs.
    /// </summary>
    public long GiveRune(string runeKey, WarehouseType warehouse)
    {
        runes.Add(++lastRuneID, (runeKey, warehouse));
        return lastRuneID;
    }

    public bool TryOnEarn_Func(WealthType _wealthType, Infinite _quantity, bool _isSave, bool _isNotify)
    {
        Calls.Add($"earn {_wealthType} {(float)_quantity} save={_isSave} notify={_isNotify}");
        return true;
    }

    public void AddHeroPiece_Func(HeroType _heroType, Infinite _quantity, bool _isSave, bool _isNotify) =>
        Calls.Add($"pieces {_heroType} {(float)_quantity} save={_isSave} notify={_isNotify}");

    public bool IsHeroUnlocked_Func(HeroType _heroType) => unlocked.Contains(_heroType);

    public long AddRune_Func(string _runeDataKey, WarehouseType _warehouseType, bool _isSave)
    {
        long id = GiveRune(_runeDataKey, _warehouseType);
        Calls.Add($"rune {_runeDataKey} {_warehouseType} save={_isSave} id={id}");
        return id;
    }

    public bool TryGetOwnedRune_Func(long _runeID, out string _runeDataKey, out WarehouseType _warehouseType)
    {
        // For an unknown ID the key becomes an empty string, where the default tuple would hand
        // out null.
        bool owned = runes.TryGetValue(_runeID, out var rune);
        (_runeDataKey, _warehouseType) = owned ? rune : ("", WarehouseType.None);
        return owned;
    }

    public void OnAddEnergy_Func(int _count, bool _isSave, bool _isNotify) =>
        Calls.Add($"energy {_count} save={_isSave} notify={_isNotify}");

    public void Dispose()
    {
        // Clears the slot only while this instance holds it, leaving a later registration in
        // place.
        if (GachaSystem_Manager.UserRecords == this) GachaSystem_Manager.UserRecords = null;
    }
}
