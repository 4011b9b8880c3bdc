using System.Collections;
using System.Numerics;
using Platform;
using Velmora;
using Velmora.StatusEffect;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

/// <summary>
/// The battle's final charge. The turn clock asks for it once enough of the stage's threat is resolved; the HUD's
/// warning then opens in its turn, and when it is up the charge begins: every monster gets the final-charge status
/// effect, the final-charge music and the presentation clip play, and monsters shout short messages over their
/// heads until the stage ends. Turns are shorter from the request on (the clock reads both flags). One per stage.
/// </summary>
public sealed partial class FinalChargeSystem_Manager : Manager_C, IBattleFinalCharge, IFinalChargeMessage
{
    public static FinalChargeSystem_Manager? Instance { get; private set; }

    readonly RoutineData messageCorData = new();
    /// <summary>Plays the presentation as its default clip; held at the clip's last pose while the charge is off.</summary>
    public Animation? anim;
    bool isActive;
    bool isActivating;

    public bool IsActive => isActive;
    public bool IsActivating => isActivating;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        BattleLink.FinalChargeMessage = this;
        Deactivate_Func(false);
    }

    /// <summary>A stage starts with the charge off.</summary>
    public void Activate_Func() => Deactivate_Func(false);

    /// <summary>Off: no request pending, the shouts stopped and the presentation at rest.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        isActive = isActivating = false;
        messageCorData.StopRoutine_Func();
        RestPresentation_Func();
    }

    /// <summary>The clock's request: the warning is queued, unless the stage has ended or the charge was asked for already.</summary>
    public void OnFinalCharge_Func()
    {
        var hud = UI_Ingame_Manager.Instance;
        if (hud is { IsIngameEnded: true } || isActivating || isActive) return;
        isActivating = true;
        hud?.OnFinalCharge_Func();
    }

    /// <summary>
    /// The warning is up: the charge begins. Only a pending request begins it, so a warning that finishes opening
    /// after the stage ended (which cancels the request) starts nothing.
    /// </summary>
    public void OnFinalChargeUIActivated_Func()
    {
        if (!isActivating) return;
        isActivating = false;
        isActive = true;
        messageCorData.StartRoutine_Func(Message_Cor(), RoutineStartType.StopAndStart);
        if (anim != null) Velmora_Library.Play_Func(anim, anim.DefaultClip);
        Velmora.FrameWork.SoundSystem_Manager.Instance?.PlayBgm_Func(new BgmType(BgmType.FinalCharge), true, true);
    }

    /// <summary>One shout: a message of the stage's list, in the player's language, floating at the point; none without messages.</summary>
    public void OnMsg_Func(float _x, float _y)
    {
        var keys = DataBase_Manager.Instance?.GetStage?.finalCharge.msgLczKeyArr;
        if (keys == null || keys.Length == 0) return;
        var key = Velmora_Library.GetRandItem_Func(keys);
        if (string.IsNullOrEmpty(key)) return;
        var text = Lcz.Instance?.GetLcz_Func(key) ?? key;
        BattleLink.PrintText_Func(new Vector3(_x, _y, 0f), text, DmgPrint_Script.DmgPrintType.NormalDmg);
    }

    // The infection pass, one living monster a frame (the list may grow meanwhile), then batches of shouts in a
    // rhythm drawn anew each time; with few monsters left a single shout comes with a longer pause after it.
    IEnumerator Message_Cor()
    {
        var monsters = MonsterSystem_Manager.Instance?.GetActiveMonsterList;
        if (monsters == null) yield break;
        for (int i = 0; i < monsters.Count; i++)
        {
            var monster = monsters[i];
            if (!monster.IsAlive) continue;
            global::StatusEffect_Script.Activate_Func(monster, StatusEffectType.FinalCharge, null);
            yield return null;
        }

        var data = DataBase_Manager.Instance?.GetStage?.finalCharge;
        if (data == null) yield break;
        while (isActive)
        {
            if (data.GetRandomMessageConfig is not { } config)
            {
                yield return Wait.Seconds(data.msgIntervalMin);
                continue;
            }
            yield return Wait.Seconds(config.intervalSec);
            if (monsters.Count == 0) continue;
            int count = (int)(config.monsterRatio * monsters.Count);
            bool isExtraWait = false;
            if (count <= 0 && monsters.Count <= data.messageMinMonsterCountThreshold)
            {
                count = 1;
                isExtraWait = true;
            }
            // The list can empty while the shouts wait their frames.
            for (int n = 0; n < count && monsters.Count > 0; n++)
            {
                var monster = Velmora_Library.GetRandItem_Func(monsters);
                if (!monster.IsAlive) continue;
                OnMsg_Func(monster.GetPos.X, monster.GetPos.Y);
                yield return null;
            }
            if (isExtraWait) yield return Wait.Seconds(data.msgIntervalMin);
        }
    }

    /// <summary>The presentation's last pose at once: its default clip held at its end, played forwards at speed 0.</summary>
    void RestPresentation_Func()
    {
        if (anim != null) Velmora_Library.Play_Func(anim, anim.DefaultClip, false, false, 0f, 1f);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (BattleLink.FinalChargeMessage == this) BattleLink.FinalChargeMessage = null;
        base.OnDestroy();
    }

    internal static void ResetForTests() => Instance = null;
}
