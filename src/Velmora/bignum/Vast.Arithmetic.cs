namespace Velmora;

public sealed partial class Vast
{
    static int Accuracy => VastSystemManager.Instance.DefaultDigitOperationAccuracy;

    /// <summary>
    /// Adds a non-negative int at a digit by the step <see cref="Infinite.Addition"/> takes (digit −1 rounds to
    /// thousandths, the high part goes first), except that nothing is dropped: a carry past the last group
    /// makes the value full.
    /// </summary>
    public static void Addition(Vast resultVast, int value, int digit)
    {
        var groups = new Groups(resultVast);
        GroupArithmetic.Add(ref groups, value, digit);
    }

    /// <summary>The group array as additions and divisions fill it: a carry past the last group makes it full.</summary>
    readonly struct Groups : IDigitAccumulator, IQuotientAccumulator
    {
        readonly Vast target;

        public Groups(Vast target) => this.target = target;

        public void Place(int value, int digit)
        {
            var groups = target.values;
            while (true)
            {
                if (digit >= groups.Length) { target.SetValueFull(); return; }
                int sum = groups[digit] + value;
                if (sum <= 999) { groups[digit] = sum; return; }
                groups[digit] = sum % 1000;
                value = sum / 1000;
                digit++;
            }
        }

        /// <summary>The high part is lost below the digits; the low part still fills the value.</summary>
        public bool PastTopDigit() => true;

        public bool AddQuotient(long quotient, long digit)
        {
            Addition(target, (int)quotient, (int)digit);
            return true;
        }
    }

    /// <summary>A dividend's groups from its leading digit down.</summary>
    readonly struct Dividend : IDividend
    {
        readonly int[] groups;
        readonly int top;

        public Dividend(Vast value, int top)
        {
            groups = value.values;
            this.top = top;
        }

        public int this[int step] => groups[top - step];
    }

    /// <summary>
    /// Takes value (0..999) from the group at digit, borrowing from the first non-zero group above; a value at
    /// or above the leading digit that the group cannot cover clears the whole value.
    /// </summary>
    public static void Subtraction(Vast resultVast, int value, int digit, out bool isClearedValue, int currentDigit)
    {
        isClearedValue = false;
        var groups = resultVast.values;
        if (value <= 0 || digit < 0 || digit >= groups.Length) return;
        if (groups[digit] >= value) { groups[digit] -= value; return; }
        if (digit >= currentDigit)
        {
            resultVast.Clear();
            isClearedValue = true;
            return;
        }
        for (int p = digit + 1; p < groups.Length; p++)
        {
            if (groups[p] > 0) { groups[p]--; break; }
            groups[p] = 999;
        }
        groups[digit] = groups[digit] + 1000 - value;
    }

    /// <summary>The digits of an operand that an operation reads: all, or the leading accuracy + 1 when quick.</summary>
    static int LowestDigit(int leadingDigit, bool isQuickCalculating) =>
        isQuickCalculating ? System.Math.Max(0, leadingDigit - Accuracy) : 0;

    public static Vast Addition(Vast left, Vast right, bool isQuickCalculating)
    {
        var result = VastSystemManager.Spawn(left);
        int top = right.CurrentDigit;
        for (int d = top; d >= 0 && d >= LowestDigit(top, isQuickCalculating); d--)
            Addition(result, right.values[d], d);
        return result;
    }

    /// <summary>Zero unless right &lt; left; otherwise left less right's groups, group by group from the top.</summary>
    public static Vast Subtraction(Vast left, Vast right, bool isQuickCalculating)
    {
        var result = VastSystemManager.Spawn();
        if (!(right < left)) return result;
        result.SetValue(false, left);
        int top = right.CurrentDigit;
        for (int d = top; d >= 0 && d >= LowestDigit(top, isQuickCalculating); d--)
        {
            Subtraction(result, right.values[d], d, out bool cleared, result.CurrentDigit);
            if (cleared) break;
        }
        return result;
    }

    public static Vast Multiplication(Vast originVast, Vast calcVast, bool isQuickCalculating)
    {
        var result = VastSystemManager.Spawn();
        int leadA = originVast.CurrentDigit, leadB = calcVast.CurrentDigit;
        if (leadA < 0 || leadB < 0) return result;
        if (leadA + leadB - 1 >= result.values.Length) { result.SetValueFull(); return result; }
        for (int b = LowestDigit(leadB, isQuickCalculating); b <= leadB; b++)
            for (int a = LowestDigit(leadA, isQuickCalculating); a <= leadA; a++)
            {
                int product = originVast.values[a] * calcVast.values[b];
                if (product > 0) Addition(result, product, a + b - 1);
            }
        return result;
    }

    /// <summary>Multiplies in place by 1000^multipleDigit; a group pushed past the last makes the value full.</summary>
    public void Multiplication_Digit_Func(int multipleDigit)
    {
        if (multipleDigit <= 0) return;
        int top = CurrentDigit;
        if (top < 0) return;
        if (top + multipleDigit >= values.Length) { SetValueFull(); return; }
        for (int d = top; d >= 0; d--) values[d + multipleDigit] = values[d];
        Array.Clear(values, 0, System.Math.Min(multipleDigit, values.Length));
    }

    /// <summary>Division by a value: the divisor's leading three groups read as one int, in its own unit.</summary>
    public static Vast Division(Vast originVast, Vast calcVast, bool isQuickCalculating)
    {
        int lead = calcVast.CurrentDigit;
        if (lead < 0) return VastSystemManager.Spawn();
        return LongDivision(originVast, calcVast.GetInt(lead - 2), lead, isQuickCalculating);
    }

    /// <summary>
    /// The long division of <see cref="Infinite.Division"/> over the dividend's groups from its leading
    /// digit down, the thousandths included; unitDigit is the divisor's unit (3 for an int).
    /// </summary>
    static Vast LongDivision(Vast dividend, long divisor, int unitDigit, bool isQuickCalculating)
    {
        var result = VastSystemManager.Spawn();
        if (divisor < 1) return result;
        int top = dividend.CurrentDigit;
        int steps = System.Math.Max(0, top - LowestDigit(top, isQuickCalculating) + 1);
        var groups = new Groups(result);
        GroupArithmetic.LongDivision(new Dividend(dividend, top), steps, top + GroupArithmetic.UnitOffset(unitDigit), divisor, ref groups);
        return result;
    }

    static int CompareGroups(Vast a, Vast b)
    {
        for (int d = System.Math.Max(a.values.Length, b.values.Length) - 1; d >= 0; d--)
        {
            int left = d < a.values.Length ? a.values[d] : 0;
            int right = d < b.values.Length ? b.values[d] : 0;
            if (left != right) return left < right ? -1 : 1;
        }
        return 0;
    }

    /// <summary>A missing operand makes every comparison false, != included.</summary>
    public static bool operator ==(Vast? a, Vast? b) => a is not null && b is not null && CompareGroups(a, b) == 0;
    public static bool operator !=(Vast? a, Vast? b) => a is not null && b is not null && CompareGroups(a, b) != 0;
    public static bool operator <(Vast? a, Vast? b) => a is not null && b is not null && CompareGroups(a, b) < 0;
    public static bool operator >(Vast? a, Vast? b) => a is not null && b is not null && CompareGroups(a, b) > 0;
    public static bool operator <=(Vast? a, Vast? b) => a is not null && b is not null && CompareGroups(a, b) <= 0;
    public static bool operator >=(Vast? a, Vast? b) => a is not null && b is not null && CompareGroups(a, b) >= 0;

    public static Vast operator +(Vast a, Vast b) => Addition(a, b, true);

    public static Vast operator +(Vast a, int n)
    {
        var result = VastSystemManager.Spawn(a);
        Addition(result, n, 1);
        return result;
    }

    public static Vast operator +(Vast a, float v)
    {
        var result = VastSystemManager.Spawn(a);
        result.SetValue(false, v, false);
        return result;
    }

    public static Vast operator -(Vast a, Vast b) => Subtraction(a, b, true);

    public static Vast operator -(Vast a, int n) => WithTemporary(a, n, static (x, y) => Subtraction(x, y, false));

    public static Vast operator -(Vast a, float v) => WithTemporary(a, v, static (x, y) => Subtraction(x, y, false));

    public static Vast operator *(Vast a, Vast b) => Multiplication(a, b, true);

    public static Vast operator *(Vast a, int n) =>
        n <= 0 ? VastSystemManager.Spawn() : WithTemporary(a, n, static (x, y) => Multiplication(x, y, true));

    public static Vast operator /(Vast a, Vast b) => Division(a, b, true);

    public static Vast operator /(Vast a, int n) => n <= 0 ? VastSystemManager.Spawn() : LongDivision(a, n, 3, true);

    /// <summary>Runs an operation with a pooled operand made from n, then gives the operand back.</summary>
    static Vast WithTemporary(Vast a, Vast temporary, Func<Vast, Vast, Vast> operation)
    {
        try { return operation(a, temporary); }
        finally { temporary.Dispose(); }
    }

    /// <summary>Powers of a float.</summary>
    public static class Math
    {
        /// <summary>f multiplied by itself while p &gt; 1, p falling by 1 each time: f raised to p rounded up; 1 for p ≤ 0.</summary>
        public static Vast Pow(float f, float p, bool isQuickCalculating)
        {
            var result = VastSystemManager.Spawn();
            if (p <= 0)
            {
                Addition(result, 1, 1);
                return result;
            }
            result.SetValue(false, f, false);
            var factor = VastSystemManager.Spawn();
            factor.SetValue(false, f, false);
            for (; p > 1; p -= 1)
            {
                var next = Multiplication(result, factor, isQuickCalculating);
                result.Dispose();
                result = next;
            }
            factor.Dispose();
            return result;
        }
    }
}
