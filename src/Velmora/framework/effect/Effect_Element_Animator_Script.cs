using Platform;

namespace Velmora.Effect;

/// <summary>
/// Plays its animator's current state from the start and reports done on the clip event "CallAni_Done_Func".
/// The element sits on the animator's object, where clip events are delivered.
/// </summary>
public class Effect_Element_Animator_Script : Effect_Element_Script
{
    public Animator? anim;
    public SpriteRenderer[] spriteRendererArr = [];

    static Effect_Element_Animator_Script() =>
        AnimationEvents.Register<Effect_Element_Animator_Script>(Effect_Element_Animation_Script.AniEvtFuncNameStr,
            static (element, _) => element.CallAni_Done_Func());

    public override void Init_Func(Action<Effect_Element_Script> _playDoneDel)
    {
        base.Init_Func(_playDoneDel);
        if (anim != null) anim.Enabled = true;
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        if (anim == null) return;
        anim.Enabled = true;
        if (anim.GetCurrentState() is { } state) anim.Play(state.Name);
    }

    public override void SetSortingOrderElem_Func(int _order) => SetSortingOrder(spriteRendererArr, _order);

    public override void Deactivate_Func()
    {
        if (anim != null) anim.Enabled = false;
        base.Deactivate_Func();
    }

    public void CallAni_Done_Func() => ReportDone_Func();
}
