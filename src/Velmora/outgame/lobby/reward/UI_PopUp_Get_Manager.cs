using System.Collections;
using System.Numerics;
using Platform;
using Velmora;
using Velmora.BackKeySystem;
using Velmora.UI;

/// <summary>
/// The lobby's reward popup: shows rewards just granted, one cell after another once its opening has played,
/// 0.1 s of game time apart. Reopening while open restarts the cell routine and adds the new cells after those
/// shown; closing returns every cell to its pool. While open it holds one back-key subscription under its key.
/// </summary>
public sealed class UI_PopUp_Get_Manager : UI_Script, BackKey_Manager.IBackKey
{
    public new enum GetType
    {
        None = 0,
        Common = 10,
        EnergyChargeDone = 20,
    }

    public const string BackKey = "UI_PopUp_Get_Manager";
    public const float ElemIntervalSec = 0.1f;
    public const float OpenClipSec = 0.25f;
    const string CommonTitleLczKey = "Lo_RewardPopUp_Common", EnergyChargeDoneTitleLczKey = "Lo_RewardPopUp_EnergyChargeDone";
    const string CloseLczKey = "Lo_Common_Confirm";
    static readonly Vector2 WindowSize = new(900f, 900f), ContentSize = new(780f, 560f), CloseSize = new(420f, 130f);

    public static UI_PopUp_Get_Manager? Instance { get; private set; }

    public UIText? titleText;
    public Transform? rewardContentTrf;
    readonly RoutineData elemActivateCordata = new();
    readonly List<UI_ResultRewardElem_Script> rewardElemList = new();

    public IReadOnlyList<UI_ResultRewardElem_Script> GetRewardElemList => rewardElemList;

    /// <summary>The popup, closed, over the popup layer: dim, window with title, a grid of reward cells and the close button.</summary>
    public static UI_PopUp_Get_Manager Create_Func(Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_PopUp_Get_Manager), _popupLayer);
        var window = UI_Builder.PopupWindow_Func(root, new Color(0f, 0f, 0f, 0.6f), WindowSize, Vector2.Zero, out var group);
        var header = UI_Builder.Header_Func(window, new Vector2(680f, 120f));
        var title = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Title", header), 56, Color.White);

        var content = UI_Builder.Rect_Func("Rewards", window, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), ContentSize);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = UI_ResultRewardElem_Script.CellSize;
        grid.Spacing = new Vector2(20f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = BoxAlignment.Top;

        var popup = new UI_PopUp_Get_Manager { groupObj = group, titleText = title, rewardContentTrf = content };
        var close = UI_Builder.Rect_Func("Close", window, new Vector2(0.5f, 0f), new Vector2(0f, 110f), CloseSize);
        UI_Builder.Button_Func(close, "Button_Positive", CloseLczKey, popup.CallBtn_Close_Func);

        SetSwellOpen_Func(popup, root, "GetPopup_Open");
        root.AddComponent(popup);
        return popup;
    }

    /// <summary>The popup's window ("Group/Window") swells in; the clip's end event ends the opening.</summary>
    internal static void SetSwellOpen_Func(UI_Script _popup, SceneObject _root, string _clipName)
    {
        CurveKey[] scale = [new(0f, 0.6f), new(OpenClipSec * 0.7f, 1.05f), new(OpenClipSec, 1f)];
        var openClip = new AnimationClip(_clipName, OpenClipSec,
            [ClipCurve.Values("Group/Window", ClipProperty.ScaleX, scale), ClipCurve.Values("Group/Window", ClipProperty.ScaleY, scale)],
            [new AnimationEvent(OpenClipSec, ActivateFuncNameStr)]);
        _popup.anim = _root.AddComponent<Animation>();
        _popup.anim.AddClip(openClip);
        _popup.activateAniData = new AniData_C(false, openClip);
    }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            elemActivateCordata.StopRoutine_Func();
        }
        base.Init_Func(_layer);
    }

    /// <summary>Shows one reward, through the shared scratch list of the project tag.</summary>
    public void Activate_Func(RuntimeRewardData _reward, GetType _getType)
    {
        var list = StaticList<RuntimeRewardData>.Get_Func(StaticList.ProjectTag);
        list.Add(_reward);
        Activate_Func(list, _getType);
    }

    /// <summary>
    /// Opens the popup and (re)starts the cell routine over the list, which it reads while it runs: a caller that
    /// refills the list before the last cell is placed changes what is shown.
    /// </summary>
    public void Activate_Func(List<RuntimeRewardData> _rewardDataList, GetType _getType)
    {
        ArgumentNullException.ThrowIfNull(_rewardDataList);
        base.Activate_Func();
        elemActivateCordata.StartRoutine_Func(OnElem_Cor(_rewardDataList), RoutineStartType.StopAndStart);
        if (titleText != null)
            titleText.Text = GetLcz_Func(_getType == GetType.EnergyChargeDone ? EnergyChargeDoneTitleLczKey : CommonTitleLczKey);
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        if (global::BackKey_Manager.Instance is { } backKey && !backKey.IsSubscribedKey_Func(BackKey))
            backKey.Subscribe_Back_Func(this, BackKey);
    }

    public override void Deactivate_Func()
    {
        base.Deactivate_Func();
        elemActivateCordata.StopRoutine_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            foreach (var elem in rewardElemList) elem.Deactivate_Func();
            if (global::BackKey_Manager.Instance is { } backKey && backKey.IsSubscribedKey_Func(BackKey))
                backKey.Unsubscribe_Back_Func(this, BackKey);
        }
        rewardElemList.Clear();
        base.DeactivateDone_Func(_isInit);
    }

    public void CallBtn_Close_Func() => Deactivate_Func();

    public void ActivateByBackSystem_Func() { }

    public void OnBackByBackSystem_Func(string _key)
    {
        if (_key == BackKey) Deactivate_Func();
    }

    // Walks the list by index, so a list refilled meanwhile is read as it is now.
    IEnumerator OnElem_Cor(List<RuntimeRewardData> _list)
    {
        while (IsActivating) yield return null;
        for (int i = 0; i < _list.Count; i++)
        {
            if (rewardContentTrf == null) yield break;
            rewardElemList.Add(UI_ResultRewardElem_Script.Activate_Func(_list[i], rewardContentTrf, false));
            yield return Wait.Seconds(ElemIntervalSec);
        }
    }

    static string GetLcz_Func(string _lczKey) =>
        Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Func(_lczKey, Velmora.FrameWork.LanguageCodeTable.Unknown, true) ?? _lczKey;

    protected override void OnDestroy()
    {
        elemActivateCordata.StopRoutine_Func();
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
