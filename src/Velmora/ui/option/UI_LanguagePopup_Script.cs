/*
 * Passes the pop-up's life-cycle calls on to the buttons in languageButtonArr, after its own base
 * call when starting or opening and before it when closing.
 */
namespace Velmora.Option;

/// <summary>The language pop-up: starts, opens and closes its select buttons with itself.</summary>
public class UI_LanguagePopup_Script : UI_OptionComponent_Script
{
    public UI_LanguageSelectBtn_Script[] languageButtonArr = [];

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        foreach (var button in languageButtonArr) button.Init_Func(_layer);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        foreach (var button in languageButtonArr) button.Activate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        // With _isInit true the buttons get no call from here; they are closed only after an
        // opening.
        if (!_isInit)
            foreach (var button in languageButtonArr) button.DeactivateDone_Func(false);
        base.DeactivateDone_Func(_isInit);
    }

    public void CallBtn_Close_Func() => Deactivate_Func();
}
