/*
 * Joins two event sources into one counter: quantity changes from the energy section and a
 * half-second timer from the clock. Subscribing paints the current amount first, then starts the
 * timer or, when the energy is full, hides the countdown. From then on each quantity event
 * compares the full state with isTimerSubscribed and switches the timer only when the two
 * disagree. Unsubscribing undoes both, and a press is handed to UI_Resource_Manager, which
 * recognises the counter by the reward type in resourceData.
 */
using Platform;
using Velmora;
using Velmora.UI.ResourceTrack;
using IUnlockContent = UI_PopUp_Unlock_Content_Script.IUnlockContent;
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;

/// <summary>
/// The lobby's energy counter: energy over its maximum, and below it the time to the next charge while the
/// energy is not full. The countdown follows the clock's half-second timer and rewrites its text only when the
/// shown second changes. It is also where the energy-charge unlock announcement flies to.
/// </summary>
public sealed class UI_ResourceElem_Energy_Script : UI_ResourceElem_Script<int>, IResourceElem, IUnlockContent
{
    public const int TimerMilSec = 500;

    public UI_Resource_Manager.ResourceData resourceData = new() { rewardType = RewardType.Energy };
    public UIText? remainTimeText;

    /// <summary>
    /// Each delegate is built once in the constructor, so subscribing and unsubscribing pass the
    /// same instance.
    /// </summary>
    readonly Action<int> onEnergyChangedDel;
    readonly Action<DateTime> onTimerDel;
    bool isTimerSubscribed;
    /// <summary>
    /// No remaining time of zero or more equals -1, so the first tick after a reset writes the
    /// text.
    /// </summary>
    int shownRemainSec = -1;

    public UI_ResourceElem_Energy_Script()
    {
        onEnergyChangedDel = CallDel_EnergyChanged_Func;
        onTimerDel = CallDel_Timer_Func;
    }

    public UI_Resource_Manager.ResourceData GetResourceData => resourceData;

    static EnergySystem_Manager? Charger => EnergySystem_Manager.Instance;
    static Velmora.FrameWork.UserSystem_Manager.Energy? Section => Velmora.FrameWork.UserSystem_Manager.Instance?.energy;

    public override void Activate_Func()
    {
        SceneObject.SetActive(true);
        base.Activate_Func();
    }

    public override bool TrySetIcon_Func(out Sprite? _sprite)
    {
        _sprite = resourceData.GetIconSprite_Func();
        return true;
    }

    /// <summary>
    /// An amount of 3 with a maximum of 10 reads "3/10"; without an energy manager the maximum
    /// reads 0.
    /// </summary>
    public override string GetStrToValue_Func(int _value) =>
        Velmora_Library.Format_Func("{0}/{1}", _value, Charger?.GetMaxChargeQuantity_Func() ?? 0);

    public override void Subscribe_QuantityChanged_Func()
    {
        // Without an energy section nothing is painted and neither source is subscribed.
        if (Section is not { } section) return;
        OnQuantityChanged_Func(section.GetCurrentQuantity_Func(), true);
        section.Subscribe_QuantityChanged_Func(onEnergyChangedDel, false);
        if (IsFull) remainTimeText?.SceneObject.SetActive(false);
        else SubscribeTimer_Func();
    }

    void CallDel_EnergyChanged_Func(int _quantity)
    {
        OnQuantityChanged_Func(_quantity, false);
        // With a maximum of 10, going from 10 to 9 starts the timer, 9 to 8 leaves it running, and
        // reaching 10 hides the text and stops it.
        bool isFull = IsFull;
        if (!isFull && !isTimerSubscribed) SubscribeTimer_Func();
        else if (isFull && isTimerSubscribed)
        {
            remainTimeText?.SceneObject.SetActive(false);
            UnsubscribeTimer_Func();
        }
    }

    /// <summary>
    /// A missing manager counts as full, which keeps the countdown hidden and the timer off.
    /// </summary>
    static bool IsFull => Charger?.IsFullEnergy_Func() ?? true;

    void SubscribeTimer_Func()
    {
        remainTimeText?.SceneObject.SetActive(true);
        isTimerSubscribed = true;
        // Forgets the second shown in the last countdown, which could equal the new one and
        // suppress the first write.
        shownRemainSec = -1;
        TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(onTimerDel, true, TimerMilSec);
    }

    void UnsubscribeTimer_Func()
    {
        isTimerSubscribed = false;
        TimeSystem_Manager.Instance.Unsubscribe_OnTimer_Func(onTimerDel, TimerMilSec);
    }

    /// <summary>Minutes and seconds to the next charge, hours folded into the minutes; a started second counts whole.</summary>
    void CallDel_Timer_Func(DateTime _now)
    {
        if (remainTimeText == null || Charger is not { } charger) return;
        // Rounded up, 59.2 s left shows as 01:00 and 0.3 s as 00:01, so 00:00 appears only once no
        // time is left.
        int sec = (int)Math.Ceiling(charger.GetRemainChargeTimeSec_Func());
        if (sec == shownRemainSec) return;
        shownRemainSec = sec;
        remainTimeText.Text = GetRemainTimeStr_Func(sec);
    }

    /// <summary>
    /// 3725 seconds give 62:05, as the minutes are not cut at 60.
    /// </summary>
    static string GetRemainTimeStr_Func(int _sec) => $"{_sec / 60:00}:{_sec % 60:00}";

    public override void Unsubscribe_QuantityChanged_Func()
    {
        Section?.Unsubscribe_QuantityChanged_Func(onEnergyChangedDel);
        // The flag, not the energy section, decides this, so a running timer is dropped even when
        // the section is gone.
        if (isTimerSubscribed) UnsubscribeTimer_Func();
    }

    public override void OnIconPunch_Func() => UI_Resource_Manager.PunchIcon_Func(iconImg);

    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        SceneObject.SetActive(false);
    }

    void IResourceElem.Deactivate_Func() => Deactivate_Func(false);

    public override void CallBtn_Func()
    {
        base.CallBtn_Func();
        UI_Resource_Manager.Instance?.OnSelectElem_Func(this);
    }

    public RectTransform? GetRtrf_Func(UnlockContentType _unlockContentType) => Transform as RectTransform;

    /// <summary>
    /// Punches the whole counter, while OnIconPunch_Func moves only its icon.
    /// </summary>
    public void OnUnlock_Func(UnlockContentType _unlockContentType) => Tween_C.OnPunch_Func(Transform, -1f, -1f, 1f, null, true);
}
