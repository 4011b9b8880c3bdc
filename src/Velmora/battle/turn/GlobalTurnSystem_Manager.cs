using System.Collections;
using Platform;
using Velmora;
using Velmora.Observer;

/// <summary>
/// The battle's turn clock: turns scaled game time into numbered turns on which monsters move, attack and spawn.
/// A turn's length is fixed when it starts; at most one turn fires per frame and the time past it is dropped.
/// Subscribers are called newest first, so monsters act from the newest to the oldest and the spawner, which
/// subscribes first, runs last. Pausing stops the clock only; game time runs on.
/// </summary>
public sealed class GlobalTurnSystem_Manager : Manager_C
{
    public static GlobalTurnSystem_Manager? Instance { get; private set; }

    int turnIndex;
    bool isPaused;
    float elapsedSec;
    Observer_Action<int> callTurnObs = new();
    readonly RoutineData turnCorData = new();

    /// <summary>The final charge that shortens turns and that the clock asks to start; none, turns keep their base length.</summary>
    public IBattleFinalCharge? FinalCharge { get; set; }

    public bool GetIsPaused => isPaused;
    public int GetTurnIndex => turnIndex;

    /// <summary>Seconds of a monster's step animation.</summary>
    public float GetMoveLerpDuration => DataBase_Manager.Instance?.GetDefine?.turnMoveLerpSec ?? 0f;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        callTurnObs = new Observer_Action<int>();
        turnCorData.StopRoutine_Func();
        Deactivate_Func(false);
    }

    /// <summary>Starts the clock paused at turn 0 with no subscribers; the battle unpauses it once it is shown.</summary>
    public void Activate_Func()
    {
        elapsedSec = 0f;
        isPaused = true;
        turnIndex = 0;
        callTurnObs.UnsubscribeAll_Func();
        turnCorData.StartRoutine_Func(Turn_Cor(), RoutineStartType.StopAndStart);
    }

    public void Deactivate_Func(bool _isInit)
    {
        isPaused = false;
        elapsedSec = 0f;
        turnIndex = 0;
        callTurnObs.UnsubscribeAll_Func();
        turnCorData.StopRoutine_Func();
    }

    /// <summary>Stops or resumes the clock; the partial time of the current turn is kept.</summary>
    public void SetPaused_Func(bool _isPause) => isPaused = _isPause;

    public void SubscribeOnTurn_Func(Action<int> _callback) => callTurnObs.Subscribe_Func(_callback);

    public void UnsubscribeOnTurn_Func(Action<int> _callback) => callTurnObs.Unsubscribe_Func(_callback, false);

    /// <summary>
    /// The length of a turn starting now: the base length divided by the final charge's speed-up while it runs or
    /// was asked for, never below the minimum. Otherwise, unpaused, it asks the final charge to start once the
    /// stage is far enough and enough of its threat is resolved; the request shortens only later turns.
    /// </summary>
    public float GetCurrentIntervalSec_Func()
    {
        var registry = DataBase_Manager.Instance;
        var define = registry?.GetDefine;
        if (define == null) return 0f;
        var finalCharge = registry!.GetStage?.finalCharge;
        float m = 1f;
        if (FinalCharge is { } charge && (charge.IsActive || charge.IsActivating))
            m = finalCharge?.accelerationMultiplier ?? 1f;
        else if (!isPaused && FinalCharge != null && finalCharge != null && MonsterSystem_Manager.Instance is { } monsters
                 && monsters.GetCurrentStageData is { } stage && stage.orderID >= finalCharge.unlockStageOrder
                 && monsters.ThreatTracker.GetResolvedRatio_Func() >= finalCharge.thresholdRatio)
            FinalCharge.OnFinalCharge_Func();
        float interval = define.turnBaseIntervalSec / m;
        return interval > define.turnMinIntervalSec ? interval : define.turnMinIntervalSec;
    }

    IEnumerator Turn_Cor()
    {
        float intervalSec = -1f;
        while (true)
        {
            if (!isPaused)
            {
                float delta = Engine.Time.DeltaTime;
                if (elapsedSec <= 0f) intervalSec = GetCurrentIntervalSec_Func();
                if (intervalSec > 0f)
                {
                    elapsedSec += delta;
                    if (elapsedSec >= intervalSec)
                    {
                        elapsedSec = 0f;
                        int index = turnIndex++;
                        callTurnObs.Notify_Func(index);
                    }
                }
            }
            yield return null;
        }
    }

    internal static void ResetForTests() => Instance = null;
}
