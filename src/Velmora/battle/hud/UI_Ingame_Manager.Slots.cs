/*
 * Opens the HUD for a stage and routes hero events to the slot that holds the hero. Slots are
 * searched from index 0 and the first match is used; with no match the call does nothing. Stage
 * has to be set before Activate_Func, which reads the unlock count from it.
 */
using Velmora.FrameWork;

// The five hero slots: slot 0 is always the tower's; heroes fill the first unlocked empty slots in order.
public sealed partial class UI_Ingame_Manager
{
    public const int HeroSlotCount = 5;
    const string StageFormatLczKey = "Lo_Stage_Format";

    public UI_HeroSlotElem_Script[] heroSlotArr = [];

    public int GetHeroSlotCount => heroSlotArr.Length;

    /// <summary>Opens the HUD for a stage: stage number, slots unlocked as far as the battle allows, the start banner.</summary>
    public void Activate_Func(int _stageLv)
    {
        isIngameEnded = false;
        if (stageText != null && LocalizeSystem_Manager.Instance is { } lcz)
            stageText.Text = lcz.GetLcz_Format_Func(StageFormatLczKey, _stageLv);
        foreach (var slot in heroSlotArr) slot.Activate_Func();
        // Without a stage the count is 0, and the cap keeps the loop inside the array. With 3
        // allowed, slots 0 to 2 open empty, then slot 0 goes to the tower, leaving two for heroes.
        int unlocked = Math.Min(Stage?.GetTotalUnlockSlotCnt_Func() ?? 0, heroSlotArr.Length);
        for (int i = 0; i < unlocked; i++) heroSlotArr[i].UnlockSlotEmpty_Func();
        if (heroSlotArr.Length > 0) heroSlotArr[0].UnlockSlot_Func(HeroType.Tower);
        iconEffObj?.SetActive(false);
        if (finalChargeBgImg != null) finalChargeBgImg.Color = finalChargeBgImg.Color with { A = 0f };
        if (ingameStartPivotRtrf != null) UI_IngameStartBanner_Script.Create_Func(ingameStartPivotRtrf);
        base.Activate_Func();
    }

    public void UnlockHeroSlot_Func(HeroType _heroType)
    {
        foreach (var slot in heroSlotArr)
        {
            // Skips locked and occupied slots, so the tower's slot is passed over once
            // Activate_Func has filled it.
            if (!slot.IsUnlocked || slot.GetHeroType != HeroType.None) continue;
            slot.UnlockSlot_Func(_heroType);
            return;
        }
    }

    public void UpdateHeroCooldown_Func(HeroType _heroType, float _cooldownRatio)
    {
        foreach (var slot in heroSlotArr)
        {
            if (slot.GetHeroType != _heroType) continue;
            slot.SetCooldown_Func(_cooldownRatio);
            return;
        }
    }

    public void ResetHeroCooldown_Func(HeroType _heroType)
    {
        foreach (var slot in heroSlotArr)
        {
            if (!slot.IsUnlocked || slot.GetHeroType != _heroType) continue;
            slot.ResetCooldown_Func();
            return;
        }
    }
}
