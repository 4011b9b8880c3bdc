using Velmora;

/// <summary>
/// A stage's spawn plan from its row: the monsters to spawn at each plan step and the turns from one step to the
/// next. A step comes every k turns of <c>turnBaseIntervalSec</c> seconds, k moving from the row's start interval
/// to its end interval over the stage timer; the steps end before the timer runs out. Float arithmetic, roundings
/// half to even, so the battle's spawner and the content tools get the same plan.
/// </summary>
public static class StagePlanBuilder
{
    const string ShortIntervalStr = "StagePlanBuilder) spawn interval rounds below 1 turn, counted as 1 : ";
    const string NoTurnLengthStr = "StagePlanBuilder) turn length is 0 or less, the plan is empty : ";

    /// <summary>
    /// Fills <paramref name="_countQueue"/> (emptied first) with the monsters of each plan step and returns the
    /// plan's total. A row with a positive <c>totalSpawnCount</c> rescales the counts to that total; what rounding
    /// leaves over goes to the first step's count, which moves to the back.
    /// </summary>
    public static int CalculateSpawnCountQueue_Func(StageData _stage, float _baseIntervalSec, Queue<int> _countQueue)
    {
        _countQueue.Clear();
        if (!CanStep_Func(_stage, _baseIntervalSec)) return 0;
        int sum = 0;
        bool isShortLogged = false;
        float s = 0f;
        while (TryNextStep_Func(_stage, _baseIntervalSec, ref s, ref isShortLogged, out _))
        {
            int count = Round_Func(Lerp_Func(_stage.spawnMonsterNumStart, _stage.spawnMonsterNumEnd, s / _stage.stageTimer));
            _countQueue.Enqueue(count);
            sum += count;
        }

        int total = _stage.totalSpawnCount;
        if (sum <= 0 || total <= 0) return sum;
        float factor = (float)total / sum;
        int steps = _countQueue.Count;
        int rescaledSum = 0;
        for (int i = 0; i < steps; i++)
        {
            int count = Round_Func(factor * _countQueue.Dequeue());
            _countQueue.Enqueue(count);
            rescaledSum += count;
        }
        if (rescaledSum != total && _countQueue.Count > 0) _countQueue.Enqueue(_countQueue.Dequeue() + total - rescaledSum);
        return total;
    }

    /// <summary>
    /// Fills <paramref name="_intervalQueue"/> (emptied first) with the turns before each plan step and returns
    /// their sum, the plan's length in turns. It has one entry per entry of the count plan.
    /// </summary>
    public static int CalculateSpawnIntervalQueue_Func(StageData _stage, float _baseIntervalSec, Queue<int> _intervalQueue)
    {
        _intervalQueue.Clear();
        if (!CanStep_Func(_stage, _baseIntervalSec)) return 0;
        int turns = 0;
        bool isShortLogged = false;
        float s = 0f;
        while (TryNextStep_Func(_stage, _baseIntervalSec, ref s, ref isShortLogged, out int k))
        {
            _intervalQueue.Enqueue(k);
            turns += k;
        }
        return turns;
    }

    // A turn of no length would never move the plan past the timer.
    static bool CanStep_Func(StageData _stage, float _baseIntervalSec)
    {
        if (_baseIntervalSec > 0f) return true;
        if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoTurnLengthStr + _stage.Key);
        return false;
    }

    /// <summary>
    /// Moves <paramref name="_s"/> on by the turns <paramref name="_k"/> from the step at that time; false when the
    /// next step would come at or after the timer, which ends the plan. Both plans run this same walk.
    /// </summary>
    static bool TryNextStep_Func(StageData _stage, float _baseIntervalSec, ref float _s, ref bool _isShortLogged, out int _k)
    {
        _k = 0;
        if (!(_stage.stageTimer > _s)) return false;
        _k = StepTurns_Func(_stage, _s, ref _isShortLogged);
        _s += _baseIntervalSec * _k;
        return _stage.stageTimer > _s;
    }

    // Turns to the next step at time s; an interval below 1 would never move the plan on, so it counts as 1.
    static int StepTurns_Func(StageData _stage, float _s, ref bool _isShortLogged)
    {
        int k = Round_Func(Lerp_Func(_stage.spawnIntervalTurnStart, _stage.spawnIntervalTurnEnd, _s / _stage.stageTimer));
        if (k >= 1) return k;
        if (!_isShortLogged && Debug_C.IsLogType_Func()) Debug_C.Error_Func(ShortIntervalStr + _stage.Key);
        _isShortLogged = true;
        return 1;
    }

    static float Lerp_Func(float _a, float _b, float _t) => _a + (_b - _a) * Math.Clamp(_t, 0f, 1f);

    static int Round_Func(float _value) => (int)Math.Round((double)_value, MidpointRounding.ToEven);
}
