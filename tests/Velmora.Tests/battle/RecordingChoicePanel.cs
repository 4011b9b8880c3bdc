using Platform;
using Velmora.UI;

namespace Velmora.Tests.Battle;

/// <summary>
/// A choice panel that notes what the choice logic asks of it (<see cref="Calls"/>) and otherwise behaves as the
/// battle's panels do: it pauses the battle and reports its opening to the popup queue at once, and its close
/// reaches <see cref="ChoiceSystem_Manager.OnChoiceDone_Func"/>. Its banner shows until <see cref="HideBanner"/>.
/// </summary>
sealed class RecordingChoicePanel : UI_Script, IThreeChoicePanel, IEliteFivePanel
{
    public readonly List<string> Calls = new();
    public readonly List<ChoiceData> Cards = new();
    bool isBannerShowing;

    public static RecordingChoicePanel Create(string _name)
    {
        var obj = new SceneObject(_name);
        var panel = obj.AddComponent<RecordingChoicePanel>();
        panel.groupObj = new SceneObject("Group", parent: obj.Transform);
        panel.Init_Func(0);
        return panel;
    }

    public void Activate_Func(List<ChoiceData> _cardList, bool _isRefreshAvailable)
    {
        Cards.Clear();
        Cards.AddRange(_cardList);
        Calls.Add($"open {_cardList.Count} refresh {_isRefreshAvailable}");
        Open();
    }

    public override void Activate_Func()
    {
        Calls.Add("open");
        Open();
    }

    void Open()
    {
        IngameSystem_Manager.Instance?.OnPause_Func(true);
        base.Activate_Func();
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        UI_Ingame_Manager.Instance?.OnPopupActivatedDone_Func(this);
    }

    public override void Deactivate_Func()
    {
        Calls.Add("close");
        base.Deactivate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        base.DeactivateDone_Func(_isInit);
        if (!_isInit) ChoiceSystem_Manager.Instance?.OnChoiceDone_Func();
    }

    public bool IsPopUpAgainShowing => isBannerShowing;

    public void ShowPopUpAgain_Func(bool _isAllGet)
    {
        Calls.Add($"banner {(_isAllGet ? "jackpot" : "again")}");
        isBannerShowing = true;
    }

    public void HideBanner() => isBannerShowing = false;

    public void OnRerollSuccess_Func() => Calls.Add("draw again");

    public void ShowConfirmButton_Func(bool _isShowAdButton) => Calls.Add(_isShowAdButton ? "confirm with ad" : "confirm");
}
