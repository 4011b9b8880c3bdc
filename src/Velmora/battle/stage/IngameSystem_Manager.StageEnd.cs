using Velmora;
using Velmora.SDK;

// The end of a stage: progress, the analytics event, the scaled rewards, the result panel, the final charge off and a
// throttled save.
public sealed partial class IngameSystem_Manager
{
    const string VictoryEventKeyStr = "EventLog_Stage_Victory";
    const string DefeatEventKeyStr = "EventLog_Stage_Defeat";
    const string DrawnRuneListTag = "OnStageEnd_Func";

    List<RuntimeRewardData>? stageRewardList;

    /// <summary>The rewards granted at the last stage end, drawn runes in place of their draw, as the result panel shows them.</summary>
    public IReadOnlyList<RuntimeRewardData>? GetStageRewardList => stageRewardList;

    /// <summary>
    /// Ends the stage once. Unchecked callers are guarded: a win only when the stage is clearable, a loss only
    /// while the stronghold stands (a give-up after the defeat does nothing).
    /// </summary>
    public void OnStageEnd_Func(bool _isWin, bool _isCheckedStageClearable)
    {
        if (currentStageData == null || isStageEnded) return;
        var monsters = MonsterSystem_Manager.Instance;
        if (!_isCheckedStageClearable)
        {
            if (_isWin && monsters is not { IsStageClearable: true }) return;
            if (!_isWin && IsStrongholdDefeated) return;
        }
        isStageEnded = true;

        OnPause_Func(true);
        monsters?.StopSpawning_Func();
        stageCorData.StopRoutine_Func();
        UI_Ingame_Manager.Instance?.OnIngameEnded_Func();

        float bonus = GetRewardBonus_Func(monsters);
        var records = OutgameLink.Records!;
        var events = DataBase_Manager.Instance?.GetEventLog;
        EventLogData? eventData;
        ParamData[] paramArr;
        if (_isWin)
        {
            records.OnStageClear_Func(currentStageKey!);
            records.SetStageProgress_Func(0f);
            eventData = events != null && events.TryGetData_Func(VictoryEventKeyStr, out var victory) ? victory : null;
            paramArr = new ParamData[6];
        }
        else
        {
            float progress = threatTracker.GetResolvedRatio_Func();
            if (progress > records.GetHighestProgress_Func()) records.SetStageProgress_Func(progress);
            threatTracker.Reset_Func();
            eventData = events != null && events.TryGetData_Func(DefeatEventKeyStr, out var defeat) ? defeat : null;
            paramArr = new ParamData[7];
            if (eventData != null) paramArr[6] = new ParamData(eventData.param7, progress);
            bonus *= DataBase_Manager.Instance?.GetStage?.defeatRewardMultiplier ?? 0f;
        }
        if (eventData != null)
            OutgameLink.FillStageEventParams_Func(paramArr, eventData, records, currentStageData.orderID, GetStrongholdBattleLv);
        OutgameLink.EventLog!.OnLogEvent_Func(eventData, paramArr);

        stageRewardList = GrantRewards_Func(currentStageData, bonus, _isWin);
        ForceResult_Func(_isWin, stageRewardList);
        FinalChargeSystem_Manager.Instance?.Deactivate_Func(false);
        Velmora.SaveSystem.SaveSystem_Manager.Instance?.Save_Func(false);
    }

    // The result panel over every other popup; it shows the played stage's order as its row gives it now.
    void ForceResult_Func(bool _isWin, List<RuntimeRewardData> _rewardList)
    {
        if (UI_Ingame_Manager.Instance is not { } hud || hud.ingameResultUI is not UI_IngameResult_Manager result) return;
        string stageKey = currentStageKey!;
        hud.ForcePopup_Func(result, () =>
        {
            int order = 0;
            if (DataBase_Manager.Instance?.GetStage is { } stages && stages.TryGetData_Func(stageKey, out var row)) order = row.orderID;
            else if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoStageDataStr + stageKey);
            result.Activate_Func(_isWin, _rewardList, order);
        });
    }

    // Elapsed over planned turns; a plan without turns gives no bonus rather than a division by zero.
    static float GetRewardBonus_Func(MonsterSystem_Manager? _monsters)
    {
        if (_monsters == null || _monsters.GetTotalTurnCount <= 0) return 0f;
        return _monsters.GetElapsedTurnRatio_Func();
    }

    // Scaled rewards (and the fixed ones on a victory), each granted in order; a rune draw's entry gives way to the
    // runes it drew.
    static List<RuntimeRewardData> GrantRewards_Func(StageData _stageData, float _bonus, bool _isWin)
    {
        var list = _stageData.GetRuntimeRewardList_Func(_bonus, true);
        if (_isWin && _stageData.GetFixedRuntimeRewardList_Func() is { Count: > 0 } fixedList) list.AddRange(fixedList);
        var drawnRuneList = StaticList<RuntimeRewardData>.Get_Func(DrawnRuneListTag);
        for (int i = 0; i < list.Count; i++)
        {
            var reward = list[i];
            reward.OnReward_Func(out var drawn, out var changedKey);
            reward.rewardKey = changedKey;
            list[i] = reward;
            if (drawn != null) drawnRuneList.AddRange(drawn);
        }
        list.RemoveAll(static _reward => _reward.rewardType == RewardType.Rune);
        list.AddRange(drawnRuneList);
        drawnRuneList.Clear();
        return list;
    }
}
