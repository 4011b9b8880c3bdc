using Velmora.StatusEffect;

namespace Velmora.Tests.Data.Validation;

/// <summary>
/// What the content must cover: the heroes, the option tiers, the status-effect types the battle applies, those
/// applied without a cache group (each needs an authored template) and the texts the game's code and panels name
/// with the arguments they pass them. The whole game for the shipped content, a part of it for a small fixture.
/// </summary>
sealed record ContentRoster(HeroType[] Heroes, int TierCount, int[] BattleStatusEffectTypes, int[] TemplateStatusEffectTypes,
    (string Key, int ArgumentCount)[] CodeTexts)
{
    /// <summary>The texts the game's code looks up, each with the number of arguments its callers pass.</summary>
    static readonly (string, int)[] codeTextArr =
    [
        ("Lo_Title_Loading", 0), ("Lo_Lobby_Loading", 0), ("!응답이 길어져서 자동으로 종료되었습니다.", 0), ("Lo_Toast_AdsFail", 0),
        ("Lo_Toast_BtnContinuousAlarm", 0), ("Lo_Toast_SameLangTypeSelected", 0), ("Lo_Toast_Lack_Gold", 0),
        ("Lo_Toast_Lack_Energy", 0), ("Lo_Toast_ReachedMaxLv", 0), ("Lo_Common_Commingsoon", 0),
        ("Lo_EnergyCharge_Free", 0), ("!광고", 0), ("Lo_WarehouseType_Diamond", 0), ("Lo_WarehouseType_Circle", 0),
        ("Lo_WarehouseType_Drop", 0), ("Lo_WarehouseType_Square", 0), ("Lo_WarehouseType_Pentagon", 0),
        ("Lo_WarehouseType_Hexagon", 0), ("Lo_LobbyMenu_Shop", 0), ("Lo_LobbyMenu_Hero", 0),
        ("Lo_LobbyMenu_Battle", 0), ("Lo_LobbyMenu_Stronghold", 0), ("Lo_LobbyMenu_Warehouse", 0),
        ("Lo_Status_Airborne", 0), ("Lo_Stage_Format", 1), ("Lo_Choice_Refresh_Desc", 1),
        ("Lo_Choice_Refresh_Done", 0), ("Lo_Choice5_Gacha", 0), ("Lo_Choice5_Again", 0), ("Lo_Btn_X2", 1),
        ("Lo_Toast_DoubleRewardDone", 0), ("Lo_Unlock_Title", 0), ("Lo_Unlock_Monster", 0), ("Lo_Monster_Evade", 0),
        ("Lo_Toast_BottomTabUnlock", 1), ("Lo_Patrol_Tilte", 0), ("Lo_Patrol_Btn", 0), ("Lo_EnergyCharge_Title", 0),
        ("Lo_StageProgress", 1), ("Lo_Toast_Lack_BuildMat", 0), ("Lo_Toast_Lack_Dia", 0),
        ("Lo_Toast_Lack_HeroPiece", 0), ("Lo_Toast_NotUnlockHero", 0), ("Lo_Hero_None", 0),
        ("Lo_HeroUnlock_Info", 1), ("Lo_HeroStat_AtkInterval", 0), ("Lo_HeroStat_Range", 0),
        ("Lo_EnergyCharge_RemainCnt", 1), ("Lo_Until_Midnight", 1), ("Lo_Toast_EnergyChargeOver", 0),
        ("Lo_Toast_WaitCoolTime", 0), ("Lo_Per_Sec_Formatting", 1), ("Lo_Patrol_Profit", 1),
        ("Lo_Hour_Formatting", 1), ("Lo_OfflineReward_Ing", 0), ("Lo_RewardPopUp_Common", 0),
        ("Lo_RewardPopUp_EnergyChargeDone", 0)
    ];

    /// <summary>The panels' fixed labels, shown through the localised-text component with no arguments.</summary>
    static readonly string[] panelLabelArr =
    [
        "Lo_Ui_Confirm", "Lo_Ui_Close", "Lo_Ui_Cancel", "Lo_Ui_Pause_Title", "Lo_Ui_Resume", "Lo_Ui_GiveUp", "Lo_Ui_Victory",
        "Lo_Ui_Defeat", "Lo_Ui_StageEnter", "Lo_Ui_LevelUp", "Lo_Ui_Options", "Lo_Ui_Bgm", "Lo_Ui_Sfx", "Lo_Ui_Language",
        "Lo_Ui_ScreenMode", "Lo_Ui_Claim", "Lo_Ui_NewHero", "Lo_Ui_Promotion", "Lo_Ui_WallHp", "Lo_Ui_TowerAtk",
        "Lo_Ui_TotalCritDmg", "Lo_Ui_HeroCritDmg", "Lo_Ui_EnergyCost", "Lo_Ui_ChargeByAd", "Lo_Ui_ChargeByGem",
        "Lo_Ui_ChoiceTitle", "Lo_Ui_Choice5Title", "Lo_Ui_Jackpot",
    ];

    public static readonly ContentRoster Game = new(Enum.GetValues<HeroType>().Where(_h => _h != HeroType.None).ToArray(), 3,
        [StatusEffectType.SpdUp_Monster, StatusEffectType.Airborne, StatusEffectType.FinalCharge],
        [StatusEffectType.Frozen, StatusEffectType.SpdUp_Monster, StatusEffectType.Airborne, StatusEffectType.FinalCharge, AreaHandlerType],
        [.. codeTextArr, .. panelLabelArr.Select(_key => (_key, 0))]);

    /// <summary>The type of the status-effect area handler's effect, applied without a cache group.</summary>
    const int AreaHandlerType = 9;
}
