namespace Velmora;

/// <summary>
/// A derived value computed by its owner's calculator and cached until someone marks it stale; the
/// calculator runs at most once per marking, however often the value is read. Main thread only.
/// </summary>
public class DirtyValue<T>
{
    T value = default!;
    bool isDirty;
    readonly Func<T> onValueCalcFunc;

    /// <summary>Starts stale, so the first read computes; the calculator is not called here.</summary>
    public DirtyValue(Func<T> onValueCalcFunc)
    {
        this.onValueCalcFunc = onValueCalcFunc ?? throw new ArgumentNullException(nameof(onValueCalcFunc));
        isDirty = true;
    }

    public T GetValue
    {
        get
        {
            if (isDirty) OnValueCalc_Func();
            return value;
        }
    }

    public static implicit operator T(DirtyValue<T> dirtyValue) => dirtyValue.GetValue;

    /// <summary>Marks the value stale, or with <paramref name="_isCalcImmediately"/> recomputes it at once.</summary>
    public void OnDirty_Func(bool _isCalcImmediately)
    {
        if (_isCalcImmediately) OnValueCalc_Func();
        else isDirty = true;
    }

    void OnValueCalc_Func()
    {
        // Cleared first: a calculator that reads this value gets the previous one instead of recursing, and
        // one that throws leaves the old value until the next marking.
        isDirty = false;
        value = onValueCalcFunc();
    }
}

public class DirtyInt : DirtyValue<int>
{
    public DirtyInt(Func<int> onValueCalcFunc) : base(onValueCalcFunc) { }
}

public class DirtyFloat : DirtyValue<float>
{
    public DirtyFloat(Func<float> onValueCalcFunc) : base(onValueCalcFunc) { }
}

public class DirtyInfinite : DirtyValue<Infinite>
{
    public DirtyInfinite(Func<Infinite> onValueCalcFunc) : base(onValueCalcFunc) { }
}
