using Platform;
using Velmora;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.UI;

/// <summary>
/// The unlock popup: shows one request with its title, name and description, the unlocked hero or monster playing
/// on a canvas skeleton or else an icon, and its element's colours over a scrolling pattern. An in-battle request
/// pauses the battle; one confirm, accepted once the popup has opened, closes it and lets the popup queue go on.
/// </summary>
public sealed partial class UI_PopUp_Unlock_Script : UI_Script
{
    const string LogStr = "UI_PopUp_Unlock_Script) ";

    public static UI_PopUp_Unlock_Script? Instance { get; private set; }

    public UIText? titleTxt, nameTxt, descTxt;
    public Image? iconImg;
    public SkeletonController_UI? heroSkeleton;
    public SceneObject? iconRoot, skeletonRoot;
    public Image? bgImg, graImg, patternImg;
    public UI_Tiling_Script? tilingScript;
    bool isClicked;
    UnlockPopupRequest currentRequest;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            heroSkeleton?.Init_Func();
        }
        tilingScript?.Init_Func(_layer);
        base.Init_Func(_layer);
    }

    /// <summary>Shows the request; an in-battle one pauses the battle, a lobby one does not.</summary>
    public void Activate_Func(UnlockPopupRequest _request)
    {
        isClicked = false;
        if (_request.context == UnlockContext.Ingame) UI_Ingame_Manager.Instance?.Stage?.OnPause_Func(true);
        currentRequest = _request;
        if (titleTxt != null) titleTxt.Text = _request.titleText ?? "";
        if (nameTxt != null) nameTxt.Text = _request.nameText ?? "";
        if (descTxt != null) descTxt.Text = _request.descText ?? "";
        ShowFigure_Func(_request);
        SetColors_Func(_request.elemType);
        tilingScript?.Activate_Func(null);
        base.Activate_Func();
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        UI_Ingame_Manager.Instance?.OnPopupActivatedDone_Func(this);
    }

    // The queue hears of the close last, once the popup is closed and cleared: it may open this popup again at once
    // with the next request.
    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            heroSkeleton?.Deactivate_Func(false);
            tilingScript?.DeactivateDone_Func(false);
        }
        isClicked = false;
        currentRequest = default;
        base.DeactivateDone_Func(_isInit);
        if (!_isInit) UI_Ingame_Manager.Instance?.OnPopupClosed_Func(this);
    }

    /// <summary>The confirm button: once per showing, after the opening; runs the request's confirm and closes.</summary>
    public void CallBtn_Confirm_Func()
    {
        if (!isActive || isClicked) return;
        isClicked = true;
        bool wasDeactivating = isDeactivating;
        currentRequest.onConfirm?.Invoke();
        if (!wasDeactivating) Deactivate_Func();
    }

    // A skeleton when the request has one, looping its animation; otherwise the icon, hidden when there is none.
    void ShowFigure_Func(in UnlockPopupRequest _request)
    {
        bool isSkeleton = _request.skeletonDataAsset != null;
        iconRoot?.SetActive(!isSkeleton);
        skeletonRoot?.SetActive(isSkeleton);
        if (isSkeleton)
        {
            if (heroSkeleton == null) return;
            heroSkeleton.Activate_Func(_request.skeletonDataAsset!.GetData(), false);
            if (!string.IsNullOrEmpty(_request.skeletonAniName)) heroSkeleton.PlayAni_Func(_request.skeletonAniName, true, 1f, 0);
            return;
        }
        if (_request.iconSprite == null && Debug_C.IsLogType_Func()) Debug_C.Warning_Func(LogStr + "the request has neither skeleton nor icon: " + _request.nameText);
        if (iconImg == null) return;
        iconImg.Sprite = _request.iconSprite;
        iconImg.Enabled = _request.iconSprite != null;
    }

    // The element's colour set (its own entry, else Electric's, else white) on the background, gradient and pattern.
    void SetColors_Func(ElementType _elementType)
    {
        var resource = DataBase_Manager.Instance?.GetDefine?.GetUIData?.GetUnlockResource_Func(_elementType);
        if (resource == null)
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(LogStr + "no UI data for the unlock colours");
            return;
        }
        if (bgImg != null) bgImg.Color = resource.bgCololr;
        if (graImg != null) graImg.Color = resource.graCololr;
        if (patternImg != null) patternImg.Color = resource.patternCololr;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
