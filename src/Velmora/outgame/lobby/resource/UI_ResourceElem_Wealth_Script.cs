using Velmora;
using Velmora.UI.ResourceTrack;

/// <summary>A currency counter of the lobby's resource bar: shown while open, its icon punched softly on changes.</summary>
public sealed class UI_ResourceElem_Wealth_Script : WealthElem_Infinite_Script, IResourceElem
{
    public UI_Resource_Manager.ResourceData resourceData;

    public UI_Resource_Manager.ResourceData GetResourceData => resourceData;

    public override void Activate_Func()
    {
        SceneObject.SetActive(true);
        base.Activate_Func();
    }

    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        SceneObject.SetActive(false);
    }

    void IResourceElem.Deactivate_Func() => Deactivate_Func(false);

    public override void OnIconPunch_Func() => UI_Resource_Manager.PunchIcon_Func(iconImg);

    public override void CallBtn_Func() => UI_Resource_Manager.Instance?.OnSelectElem_Func(this);
}
