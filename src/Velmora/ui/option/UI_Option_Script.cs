/*
 * Forwards the panel's start, open and close calls to the controls reached through its
 * CatchInterface entries, after its own base call except on closing, when the controls go first.
 */
using Velmora.CatchInterfaceSystem;

namespace Velmora.Option;

/// <summary>The options panel: starts, opens and closes every control listed in it with itself.</summary>
public class UI_Option_Script : UI_OptionComponent_Script
{
    public CatchInterface<IOptionComponent>[] optionComponents = [];

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        // An entry whose Get is null is skipped and the rest still run, as in the other loops.
        foreach (var component in optionComponents) component.Get?.Init_Func(_layer);
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        foreach (var component in optionComponents) component.Get?.Activate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
            foreach (var component in optionComponents) component.Get?.DeactivateDone_Func(false);
        base.DeactivateDone_Func(_isInit);
    }

    public void CallBtn_Close_Func() => Deactivate_Func();
}
