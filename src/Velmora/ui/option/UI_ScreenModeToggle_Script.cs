using Platform;
using Velmora.FrameWork;

namespace Velmora.Option;

/// <summary>
/// The screen-mode switch: a press flips between full screen and a window; its label names the current mode
/// in Korean for a Korean player and in English otherwise, and follows mode and language changes while open.
/// </summary>
public class UI_ScreenModeToggle_Script : UI_OptionComponent_Script
{
    public const string FullScreenKorStr = "전체 화면";
    public const string WindowedKorStr = "창 모드";
    public const string FullScreenStr = "Full Screen";
    public const string WindowedStr = "Windowed";

    /// <summary>The label; optional.</summary>
    public UIText? stateText;

    readonly Action refreshTextDel;
    readonly Action<int> langTypeChangedDel;

    public UI_ScreenModeToggle_Script()
    {
        refreshTextDel = RefreshText_Func;
        langTypeChangedDel = _ => RefreshText_Func();
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        UserSettings?.Subscribe_FullScreen_Func(refreshTextDel, true);
        UserSettings?.Subscribe_LangTypeChanged_Func(langTypeChangedDel, false);
    }

    public void CallBtn_Toggle_Func()
    {
        if (UserSettings is { } settings) settings.SetFullScreen_Func(!settings.GetIsFullScreen_Func(), true, true);
    }

    /// <summary>The label shows the mode's text in the current language (a text without a row as it stands) and font.</summary>
    public void RefreshText_Func()
    {
        if (stateText == null) return;
        string key = GetDisplayLczKey_Func(UserSettings?.GetIsFullScreen_Func() ?? false);
        stateText.Text = Velmora.FrameWork.LocalizeSystem_Manager.Instance?.TryGetLcz_Func(key, out var text) == true ? text : key;
        Extension_C.SetLanguageFont_Func(stateText);
    }

    public virtual string GetDisplayLczKey_Func(bool _isFull) => GetLanguageType == LanguageCodeTable.Korean
        ? (_isFull ? FullScreenKorStr : WindowedKorStr)
        : (_isFull ? FullScreenStr : WindowedStr);

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            UserSettings?.Unsubscribe_FullScreen_Func(refreshTextDel);
            UserSettings?.Unsubscribe_LangTypeChanged_Func(langTypeChangedDel);
        }
        base.DeactivateDone_Func(_isInit);
    }
}
