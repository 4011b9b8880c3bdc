using Platform;
using Velmora.FrameWork;

namespace Velmora.UI;

/// <summary>
/// The toast service: short messages from a localisation key, a ready text or a framework toast key, each a
/// pooled element under <see cref="elemGroupTrf"/>. A toast may block touches while it is up: the dim
/// (<see cref="touchBlockObj"/>) then stays until no blocking toast is left.
/// </summary>
public class UI_Toast_Manager : Manager_C
{
    public static UI_Toast_Manager? Instance { get; private set; }

    /// <summary>The toasts that are up, in the order they were shown.</summary>
    public List<ToastData> dataList = new();
    public SceneObject? groupObj;
    public Transform? elemGroupTrf;
    public SceneObject? touchBlockObj;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        dataList = new List<ToastData>();
        groupObj?.SetActive(true);
        elemGroupTrf?.SceneObject.SetActive(true);
        touchBlockObj?.SetActive(false);
        Deactivate_Func(true);
    }

    public virtual void Deactivate_Func(bool _isInit)
    {
        if (!_isInit) RemoveElemAll_Func();
        dataList.Clear();
    }

    /// <summary>The text of a framework toast key; none for a key the service does not know.</summary>
    public virtual string? GetLczStr_Func(string _toastKey) => _toastKey switch
    {
        ToastKey.BtnContinuousAlarm => GetLcz_Func(GetLczKey_BtnContinuousAlarm_Func()),
        ToastKey.AdsFail => GetLcz_Func(GetLczKey_AdsFail_Func()),
        ToastKey.SameLangTypeSelected => GetLcz_Func(GetLczKey_SameLangTypeSelected_Func()),
        _ => null,
    };

    public virtual string GetLczKey_AdsFail_Func() => "!광고 실패...";

    public virtual string GetLczKey_BtnContinuousAlarm_Func() => "!버튼을 꾹 눌러도 됩니다.";

    public virtual string GetLczKey_SameLangTypeSelected_Func() => "!동일한 언어를 선택했습니다.";

    public void Activate_WithContent_Func(string? _contentStr, Action? _endCallbackDel = null, bool _isTouchBlock = false) =>
        ActivateElem_Func(_isTouchBlock)?.Activate_WithContent_Func(_contentStr, _endCallbackDel);

    public void Activate_WithLcz_Func(string _lczKey, Action? _endCallbackDel = null, bool _isTouchBlock = false) =>
        ActivateElem_Func(_isTouchBlock)?.Activate_WithLcz_Func(_lczKey, _endCallbackDel);

    public void Activate_LibraryToast_Func(string _toastKey, Action? _endCallbackDel = null, bool _isTouchBlock = false) =>
        Activate_WithContent_Func(GetLczStr_Func(_toastKey), _endCallbackDel, _isTouchBlock);

    /// <summary>Shows the dim, or hides it unless a blocking toast is up (forced: hides it anyway).</summary>
    public void OnDim_Func(bool _isOn, bool _isForced)
    {
        if (touchBlockObj == null) return;
        if (!_isOn && !_isForced && IsAnyTouchBlock()) return;
        touchBlockObj.SetActive(_isOn);
    }

    /// <summary>Forgets a toast that has ended; the dim goes when it was the last blocking one.</summary>
    public void RemoveElem_Func(UI_BaseToast_Script _toast)
    {
        for (int i = dataList.Count - 1; i >= 0; i--)
        {
            var data = dataList[i];
            if (data.toastClass != _toast) continue;
            dataList.RemoveAt(i);
            if (data.isTouchBlock && !IsAnyTouchBlock()) OnDim_Func(false, false);
            return;
        }
    }

    /// <summary>Ends every toast at once, without their end callbacks; with no toast left, the dim goes too.</summary>
    public void RemoveElemAll_Func()
    {
        for (int i = dataList.Count - 1; i >= 0; i--) dataList[i].toastClass.Deactivate_Func(false, true);
        dataList.Clear();
        OnDim_Func(false, false);
    }

    /// <summary>The localised text of a key in the current language; the key itself without the service.</summary>
    internal static string GetLcz_Func(string _lczKey) =>
        Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Func(_lczKey, LanguageCodeTable.Unknown, true) ?? _lczKey;

    // An element from the pool under the element group, as wide as the UI table says, listed (and dimming).
    UI_BaseToast_Script? ActivateElem_Func(bool _isTouchBlock)
    {
        var toast = PoolingSystem_Manager.Instance?.Spawn_Func<UI_BaseToast_Script>(UI_BaseToast_Script.PoolingKeyStr);
        if (toast == null) return null;
        Velmora_Library.SetParent_Func(toast.Transform, elemGroupTrf);
        if (toast.Transform is RectTransform rtrf)
            rtrf.SizeDelta = new System.Numerics.Vector2(DataBase_Manager.Instance?.GetUi_C?.toast_sizeX ?? 0f, rtrf.SizeDelta.Y);
        var data = new ToastData(toast, _isTouchBlock);
        if (!dataList.Contains(data)) dataList.Add(data);
        if (_isTouchBlock) OnDim_Func(true, false);
        return toast;
    }

    bool IsAnyTouchBlock()
    {
        foreach (var data in dataList)
            if (data.isTouchBlock) return true;
        return false;
    }

    internal static void ResetForTests() => Instance = null;
}
