using Platform;

namespace Velmora.Effect;

/// <summary>
/// Plays its clip player's default clip from the start at speed 1 and reports done on the clip event
/// "CallAni_Done_Func"; then plays the next clip, when it has one, the same way. The element sits on the
/// clip player's object, where clip events are delivered.
/// </summary>
public class Effect_Element_Animation_Script : Effect_Element_Script
{
    public const string AniEvtFuncNameStr = "CallAni_Done_Func";

    public Animation? anim;
    public SpriteRenderer[] spriteRendererArr = [];
    public AnimationClip? nextAniClip;

    static Effect_Element_Animation_Script() =>
        AnimationEvents.Register<Effect_Element_Animation_Script>(AniEvtFuncNameStr, static (element, _) => element.CallAni_Done_Func());

    public override void Activate_Func()
    {
        base.Activate_Func();
        if (anim != null) Velmora_Library.Play_Func(anim);
    }

    public override void SetSortingOrderElem_Func(int _order) => SetSortingOrder(spriteRendererArr, _order);

    public override void Deactivate_Func()
    {
        anim?.Stop();
        base.Deactivate_Func();
    }

    public void CallAni_Done_Func()
    {
        ReportDone_Func();
        if (nextAniClip == null || anim == null || !SceneObject.ActiveInHierarchy) return;
        anim.AddClip(nextAniClip);
        Velmora_Library.Play_Func(anim, nextAniClip);
    }
}
