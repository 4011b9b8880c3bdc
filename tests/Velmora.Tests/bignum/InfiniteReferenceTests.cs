/*
 * Compares Infinite arithmetic and ordering with ReferenceInfinite, a second implementation that
 * serves as the expected answer. FsCheck supplies only a seed; Check turns it into a run of
 * operand pairs and hands them to the body of the property, which computes both sides and reports
 * a mismatch through Same. Operands are built as reference values and converted with ToInfinite,
 * so both sides start from the same digit and groups. The generators favour edge values, since
 * uniform draws would seldom produce long carries or borrows.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Velmora.Tests.Bignum;

/// <summary>A seed from which a batch of operand pairs is drawn; FsCheck picks the seeds.</summary>
public sealed record PairSeed(int Value);

/// <summary>
/// Draws non-negative seeds over the int range; the operands themselves come from Random, not from
/// FsCheck generators.
/// </summary>
public static class PairSeedArbitrary
{
    public static Arbitrary<PairSeed> Seed() => Arb.From(Gen.Choose(0, int.MaxValue).Select(s => new PairSeed(s)));
}

/// <summary>
/// Every operation matches the group-wise reference bit for bit, over operands from the whole range: small
/// values, groups at 0, 1, 499..501 and 999, carries of 999,999..., leading digits from below 0 to thousands
/// and next to the int limit, and values read from old saves with groups outside 0..999.
/// </summary>
[Properties(Arbitrary = new[] { typeof(PairSeedArbitrary) })]
public class InfiniteReferenceTests
{
    /// <summary>Pairs per seed; with the seeds FsCheck runs, a million pairs per operation.</summary>
    const int PairsPerSeed = 1000;
    const int Seeds = 1000;

    // Half of the draws or more are edge values: 0 and 999 have two chances in twelve each, and
    // 499 to 501 straddle the middle of a group, where rounding turns.
    static int Group(Random random) => random.Next(12) switch
    {
        0 or 1 => 0,
        2 or 3 => 999,
        4 => 1,
        5 => 499 + random.Next(3),
        6 => 998,
        _ => random.Next(1000),
    };

    // Small digits are the most frequent, with 0 to 6 taking eight draws in twenty. The arm for 18
    // stays within seven of int.MaxValue, and the last arm, reached by 17 and 19, gives -3 to 0.
    static int Digit(Random random) => random.Next(20) switch
    {
        < 8 => random.Next(0, 7),
        < 12 => random.Next(7, 20),
        < 15 => random.Next(20, 400),
        < 17 => random.Next(400, 6000),
        18 => int.MaxValue - random.Next(8),
        _ => random.Next(-3, 1),
    };

    /// <summary>A value as arithmetic leaves it: canonical, nothing below the thousandths.</summary>
    static ReferenceInfinite Canonical(Random random, int digit)
    {
        Span<int> groups = stackalloc int[5];
        for (int i = 0; i < 5; i++) groups[i] = Group(random);
        // A canonical value has a nonzero leading group. The replacement is 1 to 4 half of the
        // time and 1 to 999 otherwise, so small leads are common.
        if (groups[0] == 0) groups[0] = 1 + random.Next(random.Next(2) == 0 ? 4 : 999);
        // Group i sits at digit - i, and anything below digit 0 is finer than a thousandth. With
        // digit 1 only the first two groups are kept.
        for (int i = 0; i < 5; i++)
            if (digit - i < 0) groups[i] = 0;
        return digit < 0 ? default : ReferenceInfinite.Make(Math.Max(digit, 0), groups);
    }

    /// <summary>A record from an old save: any digit, groups negative or past 999, a leading 0.</summary>
    static ReferenceInfinite Raw(Random random)
    {
        // Nothing is normalised here: groups reach from -1999 to 5999 and the lead may be 0, so
        // the operations are also compared on input that arithmetic would not leave behind.
        Span<int> groups = stackalloc int[5];
        for (int i = 0; i < 5; i++)
            groups[i] = random.Next(6) switch
            {
                0 => -random.Next(1, 2000),
                1 => 1000 + random.Next(5000),
                2 => 0,
                _ => Group(random),
            };
        return ReferenceInfinite.Make(random.Next(4) == 0 ? random.Next(-6, 8) : Digit(random), groups);
    }

    // One draw in twenty is the default value and one in twenty a raw record; the rest are
    // canonical.
    static ReferenceInfinite Value(Random random) => random.Next(40) switch
    {
        0 or 1 => default,
        2 or 3 => Raw(random),
        _ => Canonical(random, Digit(random)),
    };

    /// <summary>The second operand: independent, or near the first (same or close digit, same groups).</summary>
    static ReferenceInfinite Partner(Random random, ReferenceInfinite first)
    {
        // Independent operands rarely share a digit or groups, so equal values, cancelling
        // differences and near ties are produced on purpose.
        switch (random.Next(6))
        {
            case 0:
                return first;
            case 1:
            {
                // Replacing one group may set the lead to 0 or fill a place below the thousandths,
                // so this operand need not be canonical.
                var near = first;
                near.G[random.Next(5)] = Group(random);
                return near;
            }
            // The new digit runs from one above the first to six below it. From five below, the
            // two five-group windows no longer overlap. The guard keeps the step upward from
            // overflowing near the int limit; values it refuses fall through to an independent
            // draw.
            case 2 when first.Digit is >= 0 and < int.MaxValue - 8:
                return Canonical(random, Math.Max(0, first.Digit - random.Next(-1, 7)));
            default:
                return Value(random);
        }
    }

    // Powers of 1000 and their neighbours change the number of groups an int needs, while 0 and -1
    // reach the branches for ints that are not positive.
    static readonly int[] Ints = { 0, -1, 1, 2, 3, 7, 999, 1000, 999_999, 1_000_000, 999_999_999, 1_000_000_000, int.MaxValue };

    static int Int(Random random) => random.Next(3) == 0 ? Ints[random.Next(Ints.Length)] : random.Next(4) switch
    {
        0 => random.Next(1, 1000),
        1 => random.Next(1000, 1_000_000),
        2 => random.Next(),
        _ => -random.Next(5),
    };

    static void Same(string operation, ReferenceInfinite a, ReferenceInfinite b, ReferenceInfinite expected, Infinite actual, bool texts)
    {
        // Equality is tested first and the text forms only when asked for, since formatting adds
        // work to a check that runs for each pair.
        var want = expected.ToInfinite();
        if (!want.Equals(actual) || (texts && !SameTexts(want, actual)))
            Assert.Fail($"{operation} of {Inf.Shape(a.ToInfinite())} and {Inf.Shape(b.ToInfinite())}: {Inf.Shape(actual)}, reference {Inf.Shape(want)}");
    }

    static bool SameTexts(Infinite want, Infinite actual) =>
        want.ToString() == actual.ToString() && want.ToStringFull() == actual.ToStringFull()
        && want.ToStringLong() == actual.ToStringLong();

    static void Check(string operation, Func<Random, ReferenceInfinite, ReferenceInfinite, bool> body, PairSeed seed)
    {
        // The same seed replays the same pairs. The body draws from this generator too, so adding
        // or reordering a draw there changes the later pairs of that seed.
        var random = new Random(seed.Value);
        for (int k = 0; k < PairsPerSeed; k++)
        {
            var a = Value(random);
            var b = Partner(random, a);
            // Partner derives b from a; swapping half of the time lets the derived operand stand
            // on either side, which matters for subtraction, division and ordering.
            if (random.Next(2) == 0) (a, b) = (b, a);
            Assert.True(body(random, a, b), operation);
        }
    }

    [Property(MaxTest = Seeds)]
    public void Sums_match_the_reference(PairSeed seed) => Check("sum", (random, a, b) =>
    {
        Same("sum", a, b, ReferenceInfinite.Sum(a, b), a.ToInfinite() + b.ToInfinite(), true);
        int n = Int(random);
        var withInt = a;
        // The int is added at digit 1, the units. Zero or a negative int must leave the value
        // unchanged, so the expected result is then a itself.
        if (n > 0) withInt.Addition(n, 1);
        Same("sum with " + n, a, a, withInt, a.ToInfinite() + n, false);
        return true;
    }, seed);

    [Property(MaxTest = Seeds)]
    public void Differences_match_the_reference(PairSeed seed) => Check("difference", (random, a, b) =>
    {
        Same("difference", a, b, ReferenceInfinite.Difference(a, b), a.ToInfinite() - b.ToInfinite(), true);
        int n = Int(random);
        // As with sums, an int that is not positive takes nothing away.
        var expected = n > 0 ? ReferenceInfinite.Difference(a, ReferenceInfinite.Of(n)) : a;
        Same("difference with " + n, a, a, expected, a.ToInfinite() - n, false);
        return true;
    }, seed);

    [Property(MaxTest = Seeds)]
    public void Products_match_the_reference(PairSeed seed) => Check("product", (random, a, b) =>
    {
        Same("product", a, b, ReferenceInfinite.Product(a, b), a.ToInfinite() * b.ToInfinite(), true);
        // The operator and the Multiplication method are matched with separate reference methods,
        // so they are not assumed to agree.
        Same("multiplication", a, b, a.Multiplication(b), a.ToInfinite().Multiplication(b.ToInfinite()), false);
        int n = Int(random);
        // A factor of zero or below gives zero, unlike addition and subtraction, which ignore such
        // an int.
        var expected = n <= 0 ? default : a.Multiplication(ReferenceInfinite.Of(n));
        Same("product with " + n, a, a, expected, a.ToInfinite() * n, false);
        return true;
    }, seed);

    [Property(MaxTest = Seeds)]
    public void Quotients_match_the_reference(PairSeed seed) => Check("quotient", (random, a, b) =>
    {
        // The divisor may be zero, and n below may be zero or negative. An exception would fail
        // the property, so both sides must return the same value there.
        Same("quotient", a, b, ReferenceInfinite.Quotient(a, b), a.ToInfinite() / b.ToInfinite(), true);
        int n = Int(random);
        Same("quotient by " + n, a, a, ReferenceInfinite.Quotient(a, n), a.ToInfinite() / n, true);
        int digit = random.Next(-3, 9);
        Same($"division by {n} at {digit}", a, a, a.Division(n, digit), a.ToInfinite().Division(n, digit), false);
        return true;
    }, seed);

    [Property(MaxTest = Seeds)]
    public void Comparisons_match_the_reference(PairSeed seed) => Check("comparison", (random, a, b) =>
    {
        Infinite x = a.ToInfinite(), y = b.ToInfinite();
        // One reference sign fixes the expected answer of the six operators; with sign 0, for
        // instance, only <=, >= and == may hold.
        int sign = ReferenceInfinite.Compare(a, b);
        bool same = (sign < 0) == (x < y) && (sign > 0) == (x > y) && (sign <= 0) == (x <= y)
            && (sign >= 0) == (x >= y) && (sign == 0) == (x == y) && (sign != 0) == (x != y);
        int n = Int(random);
        int withInt = ReferenceInfinite.CompareWithInt(a, n);
        // The first two rows put the int on the right and the last two on the left, where the
        // expected direction is mirrored.
        same &= (withInt < 0) == (x < n) && (withInt > 0) == (x > n) && (withInt <= 0) == (x <= n)
            && (withInt >= 0) == (x >= n) && (withInt == 0) == (x == n) && (withInt != 0) == (x != n)
            && (withInt > 0) == (n < x) && (withInt < 0) == (n > x) && (withInt == 0) == (n == x)
            && (withInt != 0) == (n != x) && (withInt >= 0) == (n <= x) && (withInt <= 0) == (n >= x);
        if (!same) Assert.Fail($"comparison of {Inf.Shape(x)} with {Inf.Shape(y)} or {n}");
        return true;
    }, seed);

    [Property(MaxTest = Seeds)]
    public void Group_steps_match_the_reference(PairSeed seed) => Check("group step", (random, a, _) =>
    {
        // One digit in eight comes from the wide range; the others lie between -2 and 7, near the
        // thousandths and the small values.
        int value = Int(random), digit = random.Next(8) == 0 ? Digit(random) : random.Next(-2, 8);
        var added = a;
        added.Addition(value, digit);
        var actual = a.ToInfinite();
        actual.Addition(value, digit);
        Same($"addition of {value} at {digit}", a, a, added, actual, false);
        var taken = a;
        taken.Subtraction(value, digit);
        // Addition has changed actual in place, so it is rebuilt from a before the subtraction.
        actual = a.ToInfinite();
        actual.Subtraction(value, digit);
        Same($"subtraction of {value} at {digit}", a, a, taken, actual, false);
        return true;
    }, seed);
}
