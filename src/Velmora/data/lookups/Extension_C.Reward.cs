using Velmora;

// The reward-key vocabulary, the conversions to reward records and the reward cells' sprites.
public static partial class Extension_C
{
    /// <summary>The hero key that grants pieces of a random hero the player has, drawn anew at each resolution.</summary>
    public const string RandomOwnedHeroKeyStr = "보유중랜덤";
    const string RandomOwnedHeroTag = "GetHeroType_Func";
    const int HeroTypeCount = (int)HeroType.Sorcerer;

    public static WealthType GetWealthType_Func(RewardType _rewardType, string? _rewardKey) =>
        _rewardType != RewardType.Wealth ? WealthType.None : _rewardKey switch
        {
            "골드" => WealthType.Gold,
            "보석" => WealthType.Dia,
            "건축자재" => WealthType.BuildMaterial,
            _ => WealthType.None,
        };

    public static WealthType GetWealthType_Func(RewardData _data) => GetWealthType_Func(_data.rewardType, _data.rewardKey);

    public static WealthType GetWealthType_Func(RuntimeRewardData _data) => GetWealthType_Func(_data.rewardType, _data.rewardKey);

    /// <summary>The hero of a hero-piece key; for <see cref="RandomOwnedHeroKeyStr"/> a random unlocked hero, any of the eight when none is.</summary>
    public static HeroType GetHeroType_Func(RewardType _rewardType, string? _rewardKey) =>
        _rewardType != RewardType.HeroPiece ? HeroType.None : _rewardKey switch
        {
            "전사" => HeroType.Warrior,
            "궁수" => HeroType.Archer,
            "화염술사" => HeroType.Mage,
            "암살자" => HeroType.Assassin,
            "광전사" => HeroType.Berserker,
            "성직자" => HeroType.Cleric,
            "식물술사" => HeroType.Gardener,
            "전기법사" => HeroType.Sorcerer,
            RandomOwnedHeroKeyStr => GetRandomOwnedHeroType_Func(),
            _ => HeroType.None,
        };

    public static HeroType GetHeroType_Func(RewardData _data) => GetHeroType_Func(_data.rewardType, _data.rewardKey);

    public static HeroType GetHeroType_Func(RuntimeRewardData _data) => GetHeroType_Func(_data.rewardType, _data.rewardKey);

    /// <summary>The hero's reward key; empty for None, the tower and any other value.</summary>
    public static string GetRewardKrKey_Func(HeroType _heroType) => _heroType switch
    {
        HeroType.Warrior => "전사",
        HeroType.Archer => "궁수",
        HeroType.Mage => "화염술사",
        HeroType.Assassin => "암살자",
        HeroType.Berserker => "광전사",
        HeroType.Cleric => "성직자",
        HeroType.Gardener => "식물술사",
        HeroType.Sorcerer => "전기법사",
        _ => "",
    };

    /// <summary>The currency's reward key; empty for None and any other value.</summary>
    public static string GetRewardKrKey_Func(WealthType _wealthType) => _wealthType switch
    {
        WealthType.Gold => "골드",
        WealthType.Dia => "보석",
        WealthType.BuildMaterial => "건축자재",
        _ => "",
    };

    /// <summary>The reward row as a record naming no rune; the all-zero record for no row.</summary>
    public static RuntimeRewardData ToRuntimeRewardData_Func(RewardData? _data) =>
        _data == null ? default : new RuntimeRewardData(_data.rewardType, _data.rewardKey, _data.quantity);

    public static RuntimeRewardData ToRuntimeRewardData_Func(WealthType _wealthType, Infinite _quantity) =>
        new(RewardType.Wealth, GetRewardKrKey_Func(_wealthType), _quantity);

    public static RuntimeRewardData ToRuntimeRewardData_Func(HeroType _heroType, Infinite _quantity) =>
        new(RewardType.HeroPiece, GetRewardKrKey_Func(_heroType), _quantity);

    /// <summary>
    /// The sprites of the reward's cell: a currency's or the energy icon, a hero's piece icon, and for a rune not
    /// drawn yet the random-rune icon, for an owned rune the background of its grade and warehouse with the
    /// pattern of its kind (no background when its grade and warehouse have no sprite).
    /// </summary>
    public static PortraitData GetPortraitData_Func(RuntimeRewardData _data)
    {
        var registry = DataBase_Manager.Instance;
        switch (_data.rewardType)
        {
            case RewardType.Wealth:
                return new PortraitData(null, registry?.GetDefine?.GetWealthDataGroup?.GetIconSprite_Func(GetWealthType_Func(_data)), null);
            case RewardType.HeroPiece:
                return new PortraitData(null, GetData_Func(GetHeroType_Func(_data))?.heroPieceSprite?.Get(), null);
            case RewardType.Rune:
                var runes = registry?.GetRune;
                if (_data.runeID <= 0) return new PortraitData(null, runes?.randomRuneIconSprite?.Get(), null);
                if (!TryGetOwnedRuneData_Func(_data.runeID, out var rune, out var warehouseType)) return default;
                return new PortraitData(runes!.GetResourceData_Func(rune.gradeType, warehouseType)?.sprite?.Get(), null,
                    runes.GetRuneTypeSprite_Func(rune.runeType));
            case RewardType.Energy:
                return new PortraitData(null, registry?.GetDefine?.GetIconDataGroup?.GetEnergyIconSprite_Func(), null);
            default:
                return default;
        }
    }

    /// <summary>The grade of the owned rune a rune record names; no value for any other record.</summary>
    public static GradeType? GetRuneGrade_Func(RuntimeRewardData _data) =>
        _data.rewardType == RewardType.Rune && _data.runeID > 0 && TryGetOwnedRuneData_Func(_data.runeID, out var rune, out _)
            ? rune.gradeType
            : null;

    /// <summary>The rune row and warehouse of the player's rune of the ID; false without records, the rune or its row.</summary>
    static bool TryGetOwnedRuneData_Func(long _runeID, out RuneData _rune, out WarehouseType _warehouseType)
    {
        _rune = null!;
        _warehouseType = WarehouseType.None;
        if (GachaSystem_Manager.UserRecords is not { } records || !records.TryGetOwnedRune_Func(_runeID, out var runeKey, out _warehouseType))
            return false;
        if (DataBase_Manager.Instance?.GetRune is not { } runes || !runes.TryGetData_Func(runeKey, out var rune)) return false;
        _rune = rune;
        return true;
    }

    static HeroType GetRandomOwnedHeroType_Func()
    {
        var owned = StaticList<HeroType>.Get_Func(RandomOwnedHeroTag);
        if (GachaSystem_Manager.UserRecords is { } records)
            for (var heroType = HeroType.Warrior; heroType <= HeroType.Sorcerer; heroType++)
                if (records.IsHeroUnlocked_Func(heroType)) owned.Add(heroType);
        return owned.Count > 0 ? Velmora_Library.GetRandItem_Func(owned) : (HeroType)(1 + Random_C.Random_Func(0, HeroTypeCount));
    }
}
