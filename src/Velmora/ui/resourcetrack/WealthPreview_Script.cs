using Platform;
using Velmora.FrameWork;
using Velmora.UI.ResourceTrack;

namespace Velmora.UI;

/// <summary>
/// A label of the amount of one currency held in an int currency store, optionally through a localised
/// format, following the amount and the language while its object is enabled. Over any other store (the
/// game's holds big numbers) it shows nothing from the store and keeps the text it was given.
/// </summary>
public class WealthPreview_Script : Component
{
    public WealthType wealthType;
    public UIText? quantityText;
    public Transform? iconTrf;
    public LczPreviewData lczFormat = new();

    readonly Action<WealthType, int> onWealthChangedDel;
    readonly Action<int> onLanguageChangedDel;
    bool isLanguageSubscribed;

    public WealthPreview_Script()
    {
        onWealthChangedDel = CallDel_WealthChanged_Func;
        onLanguageChangedDel = _ => SetText_Func(-1, true);
    }

    protected override void OnEnable()
    {
        if (lczFormat.IsValidKey_Func() && FrameWork.UserSystem_Manager.Instance is { } users)
        {
            users.GetCommon.Subscribe_LangTypeChanged_Func(onLanguageChangedDel, false);
            isLanguageSubscribed = true;
        }
        if (WealthElem_Script<int>.GetWealth is not { } wealth) return;
        wealth.Subscribe_QuantityChanged_Func(onWealthChangedDel);
        SetText_Func(-1, false);
    }

    protected override void OnDisable()
    {
        if (isLanguageSubscribed) FrameWork.UserSystem_Manager.Instance?.GetCommon.Unsubscribe_LangTypeChanged_Func(onLanguageChangedDel);
        isLanguageSubscribed = false;
        WealthElem_Script<int>.GetWealth?.Unsubscribe_QuantityChanged_Func(onWealthChangedDel);
    }

    /// <summary>Shows the amount (read from the store when negative); a change from outside also punches the icon.</summary>
    public void SetText_Func(int _quantity, bool _isFromWealthChange)
    {
        if (_quantity < 0)
        {
            if (WealthElem_Script<int>.GetWealth is not { } wealth) return;
            _quantity = wealth.GetQuantity_Func(wealthType);
        }
        string text = Velmora_Library.ToString_Func(_quantity);
        // The player's language is read from the user system: at a language change the localisation service may
        // hear of it only after this label.
        if (lczFormat.IsValidKey_Func() && LocalizeSystem_Manager.Instance is { } lcz)
        {
            int language = FrameWork.UserSystem_Manager.Instance?.GetCommon.GetLanguageType_Func() ?? LanguageCodeTable.Unknown;
            text = lcz.GetLcz_Format_Func(lczFormat.GetLczKey, language, [text]);
        }
        if (quantityText != null) quantityText.Text = text;
        if (_isFromWealthChange && iconTrf != null) Tween_C.OnPunch_Func(iconTrf, -1f, -1f, 1f);
    }

    void CallDel_WealthChanged_Func(WealthType _wealthType, int _quantity)
    {
        if (_wealthType == wealthType) SetText_Func(_quantity, true);
    }
}
