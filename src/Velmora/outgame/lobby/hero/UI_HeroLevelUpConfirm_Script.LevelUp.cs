using Velmora;
using Velmora.SDK;
using Velmora.Sound;

// The level-up itself: dry runs of both costs first, then the spends, the level and the event.
public sealed partial class UI_HeroLevelUpConfirm_Script
{
    public const string EventLogKeyStr = "EventLog_Hero_LvUp";
    const string MaxLevelLczKey = "Lo_Toast_ReachedMaxLv", LackGoldLczKey = "Lo_Toast_Lack_Gold", LackPieceLczKey = "Lo_Toast_Lack_HeroPiece";

    /// <summary>
    /// Levels the hero up. At the maximum level (the cost list's length, or a level without cost), short of
    /// gold, or then short of pieces, it refuses with a toast (the last two with the lack sound) and spends
    /// nothing; otherwise it spends the gold and the pieces, raises the level, plays the level-up sound, shows
    /// the next level's lines and plays the button's level-up animation. Every attempt sends the level-up event.
    /// </summary>
    public void CallBtn_Confirm_Func()
    {
        if (Users is not { } users || DataBase_Manager.Instance?.GetHeroLvUp is not { } table) return;
        var eventData = GetEventLogData_Func();
        var heroType = currentHeroType;
        int level = users.hero.GetHeroLv_Func(heroType);
        if (level >= table.GetMaxLevel_Func() || !table.heroTabUIData.TryGetCost_Func(level, out var cost))
        {
            ShowToast_Func(MaxLevelLczKey);
            SendLvUpEvent_Func(users, eventData, heroType, false);
            return;
        }
        if (!users.wealth.TryOnSpend_Func(WealthType.Gold, cost.gold, true, false, false))
        {
            Refuse_Func(users, eventData, heroType, LackGoldLczKey);
            return;
        }
        if (!users.hero.TrySpendPiece_Func(heroType, cost.piece, true, false, false))
        {
            Refuse_Func(users, eventData, heroType, LackPieceLczKey);
            return;
        }
        users.wealth.TryOnSpend_Func(WealthType.Gold, cost.gold, false, true, true);
        users.hero.TrySpendPiece_Func(heroType, cost.piece, false, true, true);
        users.hero.LevelUp_Func(heroType, true, true);
        SendLvUpEvent_Func(users, eventData, heroType, true);
        PlaySfx_Func(SfxType.Stronghold_LevelUp);
        SetInfo_Func();
        lvUpBtnClass?.OnPlayAni_Func(UI_TwoTextBtn_Script.AniType.LvUp);
    }

    static void Refuse_Func(UserSystem_Manager _users, EventLogData? _eventData, HeroType _heroType, string _lczKey)
    {
        PlaySfx_Func(SfxType.Btn_Lack);
        ShowToast_Func(_lczKey);
        SendLvUpEvent_Func(_users, _eventData, _heroType, false);
    }

    static void PlaySfx_Func(SfxType _sfxType) => Velmora.FrameWork.SoundSystem_Manager.Instance?.PlaySfx_Func(_sfxType);

    static void ShowToast_Func(string _lczKey) => UI_Toast_Manager.Instance?.Activate_WithLcz_Func(_lczKey);

    static EventLogData? GetEventLogData_Func() =>
        DataBase_Manager.Instance?.GetEventLog is { } group && group.TryGetData_Func(EventLogKeyStr, out var data) ? data : null;

    /// <summary>
    /// The event with its ten parameters in the row's order: highest cleared stage order, attempts, stronghold
    /// level, energy, gold, the hero's pieces, highest progress, hero type, hero level, success; read as they
    /// stand, so after the level-up on success.
    /// </summary>
    static void SendLvUpEvent_Func(UserSystem_Manager _users, EventLogData? _eventData, HeroType _heroType, bool _isSuccess)
    {
        if (_eventData == null || TrackingLog_Manager.Instance is not { } tracking) return;
        tracking.OnLogEvent_Func(_eventData,
        [
            new ParamData(_eventData.param1, _users.stage.GetHighestClearStageOrder_Func()),
            new ParamData(_eventData.param2, _users.stage.GetStageAttemptCount),
            new ParamData(_eventData.param3, _users.stronghold.GetCurrentLv),
            new ParamData(_eventData.param4, _users.energy.GetCurrentQuantity_Func()),
            new ParamData(_eventData.param5, TrackingLog_Manager.ToEventInt_Func(_users.wealth.GetQuantity_Func(WealthType.Gold))),
            new ParamData(_eventData.param6, TrackingLog_Manager.ToEventInt_Func(_users.hero.GetPieceCnt_Func(_heroType))),
            new ParamData(_eventData.param7, _users.stage.GetHighestProgress_Func()),
            new ParamData(_eventData.param8, (int)_heroType),
            new ParamData(_eventData.param9, _users.hero.GetHeroLv_Func(_heroType)),
            new ParamData(_eventData.param10, _isSuccess),
        ]);
    }
}
