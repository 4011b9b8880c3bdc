/*
 * Builds one hero slot and moves it between its states by switching marks on and off and setting
 * two fill amounts. Activate_Func locks the slot, UnlockSlotEmpty_Func lifts the lock marks, and
 * UnlockSlot_Func then shows a hero. No separate flag records the lock: the active state of the
 * first lock object is what gates the later cooldown and duration updates, so the empty unlock has
 * to come before they take effect.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

/// <summary>
/// One hero slot of the battle HUD: locked, unlocked and empty, or holding a hero whose cooldown or active duration
/// it fills. Unlocked means its first lock object is off.
/// </summary>
public sealed class UI_HeroSlotElem_Script : UI_Script
{
    public Image[] heroIconImgArr = [];
    public Image? cooldownImg, durationImg;
    public SceneObject? unlockIconObj;
    public SceneObject[] unlockObjArr = [], lockObjArr = [];
    /// <summary>
    /// None both while locked and while open but empty, so it can't tell those two states apart;
    /// IsUnlocked does.
    /// </summary>
    HeroType heroType;

    /// <summary>A slot on its rectangle: frame, hero icon, cooldown and duration fills, the open and the lock marks.</summary>
    public static UI_HeroSlotElem_Script Create_Func(RectTransform _rtrf)
    {
        UI_Builder.Sliced_Func(_rtrf.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Slot");
        var group = UI_Builder.Stretched_Func("Group", _rtrf);
        var icon = UI_Builder.Stretched_Func("HeroIcon", group.Transform);
        var iconImg = icon.AddComponent<Image>();
        iconImg.RaycastTarget = false;
        // Both fills are children of the icon, so switching the icon off through unlockObjArr
        // hides them too.
        var cooldown = UI_Ingame_Manager.FilledImage_Func(UI_Builder.Stretched_Func("Cooldown", icon.Transform), "Gauge_Fill_White");
        cooldown.Color = new Color(0f, 0f, 0f, 0.6f);
        cooldown.FillMethod = FillMethod.Vertical;
        var duration = UI_Ingame_Manager.FilledImage_Func(UI_Builder.Stretched_Func("Duration", icon.Transform), "Gauge_Fill_Gold");
        duration.Color = new Color(1f, 1f, 1f, 0.5f);
        duration.FillMethod = FillMethod.Vertical;
        var slot = new UI_HeroSlotElem_Script
        {
            groupObj = group,
            heroIconImgArr = [iconImg],
            cooldownImg = cooldown,
            durationImg = duration,
            unlockIconObj = Mark_Func("Open", group.Transform, "Icon_Plus"),
            unlockObjArr = [icon],
            lockObjArr = [Mark_Func("Lock", group.Transform, "Icon_Lock")],
        };
        _rtrf.SceneObject.AddComponent(slot);
        return slot;
    }

    static SceneObject Mark_Func(string _name, Transform _parent, string _spriteName)
    {
        var obj = UI_Builder.Rect_Func(_name, _parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f)).SceneObject;
        var img = obj.AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, _spriteName);
        img.RaycastTarget = false;
        return obj;
    }

    /// <summary>
    /// A slot without lock objects counts as locked, which makes the three fill setters do nothing.
    /// </summary>
    public bool IsUnlocked => lockObjArr.Length > 0 && !lockObjArr[0].ActiveSelf;
    public HeroType GetHeroType => heroType;

    public override void Activate_Func()
    {
        base.Activate_Func();
        // SetLocked_Func leaves the plus mark and the sprites alone, so a reused slot needs both
        // cleared here.
        SetLocked_Func();
        unlockIconObj?.SetActive(false);
        foreach (var img in heroIconImgArr) img.Sprite = null;
    }

    /// <summary>Opens the slot for a hero to come.</summary>
    public void UnlockSlotEmpty_Func()
    {
        unlockIconObj?.SetActive(true);
        foreach (var obj in lockObjArr) obj.SetActive(false);
    }

    /// <summary>
    /// Leaves the lock marks as they are; IsUnlocked turns true only through UnlockSlotEmpty_Func.
    /// </summary>
    public void UnlockSlot_Func(HeroType _heroType)
    {
        heroType = _heroType;
        foreach (var obj in unlockObjArr) obj.SetActive(true);
        var icon = Extension_C.GetData_Func(_heroType)?.iconSprite?.Get();
        foreach (var img in heroIconImgArr) img.Sprite = icon;
        // The cooldown overlay starts full, while null keeps the duration fill at its present
        // amount.
        SetFills_Func(1f, null);
        unlockIconObj?.SetActive(false);
    }

    /// <summary>
    /// Zeroes the duration so that one overlay shows at a time: 0.25 gives cooldown 0.25, duration
    /// 0. SetDuration_Func mirrors this.
    /// </summary>
    public void SetCooldown_Func(float _ratio)
    {
        if (IsUnlocked) SetFills_Func(_ratio, 0f);
    }

    public void SetDuration_Func(float _ratio)
    {
        if (IsUnlocked) SetFills_Func(0f, _ratio);
    }

    public void ResetCooldown_Func()
    {
        if (IsUnlocked) SetFills_Func(0f, 0f);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        base.DeactivateDone_Func(_isInit);
        SetLocked_Func();
    }

    /// <summary>
    /// Shared by opening and closing, so a closed slot keeps no hero type or fill.
    /// </summary>
    void SetLocked_Func()
    {
        heroType = HeroType.None;
        foreach (var obj in unlockObjArr) obj.SetActive(false);
        foreach (var obj in lockObjArr) obj.SetActive(true);
        SetFills_Func(0f, 0f);
    }

    /// <summary>
    /// A null duration means "leave unchanged", unlike 0, which empties it.
    /// </summary>
    void SetFills_Func(float _cooldown, float? _duration)
    {
        if (cooldownImg != null) cooldownImg.FillAmount = _cooldown;
        if (_duration is { } duration && durationImg != null) durationImg.FillAmount = duration;
    }
}
