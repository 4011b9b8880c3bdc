using Platform;

namespace Velmora;

/// <summary>
/// Progression arithmetic over arrays that tables supply: level-ups from experience, the booster step a
/// value has reached with the progress towards the next, and the neighbours of array elements.
/// </summary>
public static class Calc_C
{
    /// <summary>A level-up row: the experience needed to rise one level.</summary>
    public interface ICalc_LvUpData
    {
        int GetNeedExp { get; }
    }

    /// <summary>A booster row: the value from which its step applies.</summary>
    public interface IBoosterData
    {
        int GetConditionValue { get; }
    }

    /// <summary>Marks elements whose neighbours in their array are indexed.</summary>
    public interface IArrNeighborData { }

    /// <summary>The elements before and after one element of an indexed array; none at the ends.</summary>
    public sealed class ArrNeighborDataContainer
    {
        public IArrNeighborData? prevData;
        public IArrNeighborData? nextData;

        public ArrNeighborDataContainer(IArrNeighborData? _prevData, IArrNeighborData? _nextData)
        {
            prevData = _prevData;
            nextData = _nextData;
        }
    }

    public const string DefaultNeighborKey = "베노타";

    const string MaxLvOverLogStr = "만렙이 배열 크기보다 높습니다. 배열크기(만렙) : {0}({1})";
    const string ArrOverLogStr = "배열 크기를 초과했습니다. 배열크기 : {0} / 순회 ID : {1}";

    /// <summary>Per key, each indexed element's neighbours.</summary>
    public static readonly Dictionary<string, Dictionary<IArrNeighborData, ArrNeighborDataContainer>> CalcDataContainerDicDic = new();

    /// <summary>
    /// Adds experience and rises levels while the experience covers the next need. Levels count from 1;
    /// entry i of the array is the need from level i + 1 to i + 2. <paramref name="_maxLv"/> −1 means the
    /// array's length. Experience beyond the last level is kept.
    /// </summary>
    public static void CalcLv_Func(int _currentLv, int _currentExp, int _addExp, ICalc_LvUpData[] _lvUpDataArr,
        out int _lv, out int _exp, out bool _isMax, int _maxLv = -1)
    {
        if (_maxLv == -1) _maxLv = _lvUpDataArr.Length;
        else if (_maxLv > _lvUpDataArr.Length)
            Log.Error(string.Format(MaxLvOverLogStr, _lvUpDataArr.Length, _maxLv));

        int i = _currentLv - 1;
        int e = _currentExp + _addExp;
        while (i < _maxLv)
        {
            if (i < 0 || i >= _lvUpDataArr.Length)
            {
                Log.Error(string.Format(ArrOverLogStr, _lvUpDataArr.Length, i));
                break;
            }
            int need = _lvUpDataArr[i].GetNeedExp;
            if (e < need) break;
            e -= need;
            i++;
        }
        _isMax = i >= _maxLv;
        _lv = i + 1;
        _exp = e;
    }

    /// <summary>The last element whose condition value is at most the value; the first element when none is.</summary>
    public static T GetCurrentData_Func<T>(T[] _boosterDataArr, int _value) where T : IBoosterData
    {
        RequireElements(_boosterDataArr);
        for (int i = _boosterDataArr.Length - 1; i >= 0; i--)
            if (_boosterDataArr[i].GetConditionValue <= _value) return _boosterDataArr[i];
        return _boosterDataArr[0];
    }

    /// <summary>The first element whose condition value is above the value; the last element when none is.</summary>
    public static T GetNextData_Func<T>(T[] _boosterDataArr, int _value) where T : IBoosterData
    {
        RequireElements(_boosterDataArr);
        for (int i = 0; i < _boosterDataArr.Length; i++)
            if (_boosterDataArr[i].GetConditionValue > _value) return _boosterDataArr[i];
        return _boosterDataArr[^1];
    }

    /// <summary>
    /// The fraction of the way from the step the value has reached (<paramref name="_before"/>) to the next
    /// (<paramref name="_after"/>). Past the last step both are the last element and the result is 1. Below
    /// the first step both are the first element and the result is the value over its condition.
    /// </summary>
    public static float GetBoosterGaugePer_Func<T>(T[] _boosterDataArr, int _value, out T _before, out T _after) where T : IBoosterData
    {
        RequireElements(_boosterDataArr);
        int next = -1;
        for (int i = 0; i < _boosterDataArr.Length; i++)
        {
            if (_boosterDataArr[i].GetConditionValue > _value)
            {
                next = i;
                break;
            }
        }
        if (next < 0)
        {
            _before = _after = _boosterDataArr[^1];
            return 1f;
        }
        _after = _boosterDataArr[next];
        if (next == 0)
        {
            _before = _after;
            return (float)_value / _after.GetConditionValue;
        }
        _before = _boosterDataArr[next - 1];
        int from = _before.GetConditionValue;
        return (float)(_value - from) / (_after.GetConditionValue - from);
    }

    /// <summary>Indexes each element's neighbours under the key; an element already indexed there keeps its first entry.</summary>
    public static void SetArrNeighborData_Func(IArrNeighborData[] _dataArr, string _key = DefaultNeighborKey)
    {
        var dic = Velmora_Library.GetValue_Func(CalcDataContainerDicDic, _key,
            static () => new Dictionary<IArrNeighborData, ArrNeighborDataContainer>())!;
        for (int i = 0; i < _dataArr.Length; i++)
        {
            var prev = i > 0 ? _dataArr[i - 1] : null;
            var next = i < _dataArr.Length - 1 ? _dataArr[i + 1] : null;
            dic.TryAdd(_dataArr[i], new ArrNeighborDataContainer(prev, next));
        }
    }

    /// <summary>The element before this one as indexed under the key; false when it is first or not indexed.</summary>
    public static bool TryGetPrevData_Func<T>(T _data, out T? _prevData, string _key = DefaultNeighborKey) where T : class, IArrNeighborData
    {
        _prevData = TryGetContainer(_data, _key, out var container) ? container.prevData as T : null;
        return _prevData != null;
    }

    /// <summary>The element after this one as indexed under the key; false when it is last or not indexed.</summary>
    public static bool TryGetNextData_Func<T>(T _data, out T? _nextData, string _key = DefaultNeighborKey) where T : class, IArrNeighborData
    {
        _nextData = TryGetContainer(_data, _key, out var container) ? container.nextData as T : null;
        return _nextData != null;
    }

    static bool TryGetContainer(IArrNeighborData data, string key, out ArrNeighborDataContainer container)
    {
        container = null!;
        return CalcDataContainerDicDic.TryGetValue(key, out var dic) && dic.TryGetValue(data, out container!);
    }

    static void RequireElements<T>(T[] arr)
    {
        if (arr.Length == 0) throw new ArgumentException("a booster array needs at least one element", nameof(arr));
    }
}
