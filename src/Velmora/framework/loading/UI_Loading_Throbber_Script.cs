using Velmora.UI;

namespace Velmora.Loading;

/// <summary>
/// The busy indicator shown while another service waits. It never stays longer than <see cref="exitTime"/>:
/// then it shows a toast and closes itself, and the player regains control.
/// </summary>
public class UI_Loading_Throbber_Script : UI_Loading_Script
{
    public new const string CallerKeyStr = nameof(UI_Loading_Throbber_Script);
    public const string ExitTimeDescLczKeyStr = "!응답이 길어져서 자동으로 종료되었습니다.";

    /// <summary>Seconds (scaled time) after which the throbber closes itself.</summary>
    public float exitTime = 15f;

    /// <summary>The pending auto-close.</summary>
    protected readonly RoutineData activeCor = new();

    readonly Action autoCloseDel;

    public UI_Loading_Throbber_Script() => autoCloseDel = OnExitTime;

    public override LoadingSystem_Manager.LoadingType GetLoadingType => LoadingSystem_Manager.LoadingType.Throbber;

    public override string GetCallerKey => CallerKeyStr;

    /// <summary>The localisation key of the toast shown when the throbber closes itself.</summary>
    public virtual string GetExitTimeDescLczKey_Func() => ExitTimeDescLczKeyStr;

    public override void Activate_Func(Action? _doneDel)
    {
        activeCor.Invoke_Func(autoCloseDel, exitTime, false);
        UI_MainCanvas_Manager.Instance?.OffRaycast_Func(this);
        base.Activate_Func(_doneDel);
    }

    // Closes as a panel, not through the loading service, which keeps naming the throbber as its current panel.
    void OnExitTime()
    {
        if (Velmora.FrameWork.LocalizeSystem_Manager.Instance != null && UI_Toast_Manager.Instance is { } toast)
            toast.Activate_WithLcz_Func(GetExitTimeDescLczKey_Func(), null, false);
        Deactivate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit)
        {
            activeCor.StopRoutine_Func();
            UI_MainCanvas_Manager.Instance?.OnRaycast_Func(this);
        }
        base.DeactivateDone_Func(_isInit);
    }
}
