namespace Platform;

/// <summary>
/// A running sum of equal increments kept as base + count × increment, so a fixed step never drifts:
/// after n frames of 1/60 s the value is exactly n / 60 as a double expression.
/// </summary>
internal struct DriftFreeSum
{
    double baseValue;
    long count;
    double increment;

    public readonly double Value => baseValue + count * increment;

    public void Add(double delta)
    {
        if (delta == 0) return;
        if (delta != increment)
        {
            baseValue = Value;
            count = 0;
            increment = delta;
        }
        count++;
    }
}
