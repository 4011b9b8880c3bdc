using Platform;
using Velmora.FrameWork;

namespace Velmora.Option;

/// <summary>A button of the language pop-up: selects its language and shows whether it is the current one.</summary>
public abstract class UI_LanguageSelectBtn_Script : UI_OptionComponent_Script
{
    public UIText? languageText;
    public int langType = LanguageCodeTable.Unknown;

    readonly Action<int> langTypeChangedDel;

    protected UI_LanguageSelectBtn_Script() => langTypeChangedDel = OnLangTypeChanged_Func;

    /// <summary>Shows selected or not; <paramref name="_isInit"/> at opening.</summary>
    public abstract void SetToggle_Func(bool _isSelected, bool _isInit);

    /// <summary>The button's text while the given language is current.</summary>
    public abstract string GetLanguageText_Func(int _language);

    public override void Activate_Func()
    {
        base.Activate_Func();
        SetToggle_Func(GetLanguageType == langType, true);
        UserSettings?.Subscribe_LangTypeChanged_Func(langTypeChangedDel, false);
    }

    void OnLangTypeChanged_Func(int _language)
    {
        SetToggle_Func(_language == langType, false);
        if (languageText != null) languageText.Text = GetLanguageText_Func(_language);
    }

    public void CallBtn_Select_Func() => UserSettings?.SetLanguage_Func(langType, true, true);

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) UserSettings?.Unsubscribe_LangTypeChanged_Func(langTypeChangedDel);
        base.DeactivateDone_Func(_isInit);
    }
}
