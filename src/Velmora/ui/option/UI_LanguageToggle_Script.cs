using Platform;

namespace Velmora.Option;

/// <summary>
/// The language toggle: shows the current language by its own name in its font and steps through
/// <see cref="toggleLangTypeArr"/>, wrapping at both ends. A saved language outside the list makes the buttons
/// do nothing.
/// </summary>
public class UI_LanguageToggle_Script : UI_OptionComponent_Script
{
    public UIText? languageText;
    /// <summary>The languages in cycle order.</summary>
    public int[] toggleLangTypeArr = [];

    readonly Action<int> langTypeChangedDel;

    public UI_LanguageToggle_Script() => langTypeChangedDel = CallDel_LangTypeChanged_Func;

    public override void Activate_Func()
    {
        base.Activate_Func();
        UserSettings?.Subscribe_LangTypeChanged_Func(langTypeChangedDel, true);
    }

    public virtual void CallDel_LangTypeChanged_Func(int _language)
    {
        if (languageText == null) return;
        languageText.Text = GetLanguageLczKey_Func(_language);
        Extension_C.SetLanguageFont_Func(languageText, _language);
    }

    public virtual string GetLanguageLczKey_Func(int _language) => LanguageNativeName.Get_Func(_language);

    /// <summary>Stores the next (or previous) language of the list, notifying every open control and saving.</summary>
    public virtual void OnToggle_Func(bool _isNext)
    {
        if (UserSettings is not { } settings || toggleLangTypeArr.Length == 0) return;
        int i = Array.IndexOf(toggleLangTypeArr, settings.GetLanguageType_Func());
        if (i < 0) return;
        int n = toggleLangTypeArr.Length;
        int target = toggleLangTypeArr[(i + (_isNext ? 1 : n - 1)) % n];
        settings.SetLanguage_Func(target, true, true);
    }

    public void CallBtn_Func() => OnToggle_Func(true);

    public void CallBtn_LeftToggle_Func() => OnToggle_Func(false);

    public void CallBtn_RightToggle_Func() => OnToggle_Func(true);

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) UserSettings?.Unsubscribe_LangTypeChanged_Func(langTypeChangedDel);
        base.DeactivateDone_Func(_isInit);
    }
}
