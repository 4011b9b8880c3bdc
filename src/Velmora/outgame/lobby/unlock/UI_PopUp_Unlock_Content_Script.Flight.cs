using Platform;
using Velmora.UI;

// The icon's flight to the unlocked button once the notice has closed.
public sealed partial class UI_PopUp_Unlock_Content_Script
{
    /// <summary>
    /// Flies a copy of the icon from where it stands to the target's rectangle, then plays the target's unlock
    /// effect, remembers the content as shown, drops the copy and gives input back. Without a target (no such
    /// button, page or counter) the flight ends at once the same way, so input never stays blocked.
    /// </summary>
    void StartIconFlight_Func(UnlockContentType _type)
    {
        var canvasTrf = UI_MainCanvas_Manager.Instance?.GetMainCanvas?.Transform;
        SceneObject? copy = null;
        if (iconImg != null && canvasTrf != null)
        {
            copy = CopyIcon_Func(iconImg, canvasTrf);
            iconImg.SceneObject.SetActive(false);
        }
        var target = GetUnlockTarget_Func(_type);
        var targetRtrf = target?.GetRtrf_Func(_type);
        if (copy == null || target == null || targetRtrf == null)
        {
            EndIconFlight_Func(null, _type, copy);
            return;
        }
        float duration = DataBase_Manager.Instance?.GetDefine?.GetTutorialData?.unlockIconMoveDuration ?? 1f;
        Tween.Move(copy.Transform, targetRtrf.Position, duration).OnComplete(() => EndIconFlight_Func(target, _type, copy));
    }

    void EndIconFlight_Func(IUnlockContent? _target, UnlockContentType _type, SceneObject? _copy)
    {
        _target?.OnUnlock_Func(_type);
        unlockedContentTypeSet.Add(_type);
        _copy?.Destroy();
        UI_MainCanvas_Manager.Instance?.OnRaycast_Func(this);
    }

    /// <summary>The button an unlock flies to: the battle page for the patrol, the energy counter, or the tab's button.</summary>
    static IUnlockContent? GetUnlockTarget_Func(UnlockContentType _type)
    {
        var lobby = UI_Lobby_Manager.Instance;
        return _type switch
        {
            UnlockContentType.OfflineReward or UnlockContentType.OfflineRewardImmediate =>
                lobby?.GetTabContentsClass_Func<UI_LobbyTabContent_Script>(OutgameTabType.Battle) as IUnlockContent,
            UnlockContentType.EnergyCharge => UI_Resource_Manager.Instance?.GetEnergyElem,
            _ => lobby?.GetBottomTabBtn_Func(GetUnlockTabType_Func(_type)),
        };
    }

    // The copy keeps the icon's place, size and look, drawn above every layer of the canvas.
    static SceneObject CopyIcon_Func(Image _icon, Transform _canvasTrf)
    {
        var source = (RectTransform)_icon.Transform;
        var rtrf = new RectTransform();
        var copy = new SceneObject(_icon.SceneObject.Name, rtrf, _canvasTrf);
        rtrf.SizeDelta = source.Size;
        rtrf.Position = source.Position;
        rtrf.LocalScale = source.LocalScale;
        var img = copy.AddComponent<Image>();
        img.Sprite = _icon.Sprite;
        img.Color = _icon.Color;
        img.RaycastTarget = false;
        return copy;
    }
}
