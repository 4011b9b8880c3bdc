using Platform;
using Velmora.FrameWork;
using Velmora.UI;

/// <summary>
/// The pooled parts of reward displays, each registered under its pool key: the reward cell "UI_ResultRewardElem"
/// and the portrait "UI_PortraitElem" (background, icon and pattern stretched over the place it is put in).
/// </summary>
public static class RewardTemplates
{
    const int ResultRewardElemLoadCount = 8;
    const int PortraitLoadCount = 8;

    /// <summary>Registers the templates and gives the pooling service their pool descriptions.</summary>
    public static void Register_Func(TemplateRegistry _templates, global::PoolingSystem_Manager _pools)
    {
        _templates.Register(UI_ResultRewardElem_Script.TemplateNameStr, UI_ResultRewardElem_Script.BuildTemplate_Func);
        _templates.Register(UI_Portrait_Script.PoolingKeyStr, BuildPortrait);
        _pools.resultRewardElemData = new BasePoolingData<UI_ResultRewardElem_Script>
            { basePooler = UI_ResultRewardElem_Script.TemplateNameStr, loadCount = ResultRewardElemLoadCount };
        _pools.portraitData = new BasePoolingData<UI_Portrait_Script> { basePooler = UI_Portrait_Script.PoolingKeyStr, loadCount = PortraitLoadCount };
    }

    static SceneObject BuildPortrait(Transform? _parent)
    {
        var rtrf = new RectTransform();
        var obj = new SceneObject(UI_Portrait_Script.PoolingKeyStr, rtrf, _parent);
        rtrf.StretchToParent();
        obj.AddComponent(new UI_Portrait_Script
        {
            bgImg = Picture_Func("Bg", obj),
            patternImg = Picture_Func("Pattern", obj),
            iconImg = Picture_Func("Icon", obj),
        });
        return obj;
    }

    static Image Picture_Func(string _name, SceneObject _parent)
    {
        var img = UI_Builder.Stretched_Func(_name, _parent.Transform).AddComponent<Image>();
        img.RaycastTarget = false;
        return img;
    }
}
