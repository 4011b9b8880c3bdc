using Platform;
using Velmora;
using Velmora.UI;

/// <summary>One line of the level-up confirmation: a parameter's name, its value now and at the next level, and the gain.</summary>
public sealed class UI_HeroStatCompareElem_Script : UI_Script
{
    public UIText? nameText;
    public UIText? beforeText;
    public UIText? afterText;
    public UIText? plusText;

    /// <summary>Fills the line in the parameter's display format and opens it.</summary>
    public void Activate_Func(float _before, float _after, ParamKeyMetadata _metadata)
    {
        if (nameText != null) Velmora.Extension_C.SetLcz_Func(nameText, _metadata.localizeKey.key ?? "");
        if (beforeText != null) beforeText.Text = _metadata.ToString_Func(_before);
        if (afterText != null) afterText.Text = _metadata.ToString_Func(_after);
        if (plusText != null) plusText.Text = string.Concat("(+", _metadata.ToString_Func(_after - _before), ")");
        SceneObject.SetActive(true);
        Activate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        base.DeactivateDone_Func(_isInit);
        SceneObject.SetActive(false);
    }
}
