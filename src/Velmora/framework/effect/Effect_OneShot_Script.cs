namespace Velmora.Effect;

/// <summary>An effect that ends once every element has reported done; with no elements it never ends by itself.</summary>
public class Effect_OneShot_Script : Effect_Script
{
    public override EffectActivateType GetEffectActivateType => EffectActivateType.OneShot;

    public override void ElementPlayDone_Func(Effect_Element_Script _element)
    {
        if (!IsLive) return;
        foreach (var element in elementClassArr)
            if (!element.IsDone) return;
        End_Func();
    }
}
