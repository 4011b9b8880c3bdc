namespace Velmora.Tests.Bignum;

/// <summary>Builds big numbers from their groups and prints their layout for assertions.</summary>
static class Inf
{
    /// <summary>The value with leading digit <paramref name="digit"/> and these groups, leading group first.</summary>
    public static Infinite Of(int digit, params int[] groups)
    {
        var value = default(Infinite);
        for (int i = 0; i < groups.Length; i++)
            if (groups[i] > 0) value.Addition(groups[i], digit - i);
        return value;
    }

    /// <summary>"digit [g0, g1, g2, g3, g4]".</summary>
    public static string Shape(Infinite value)
    {
        var g = value.IntArr;
        return $"{value.CurrentDigit} [{g[0]}, {g[1]}, {g[2]}, {g[3]}, {g[4]}]";
    }
}

/// <summary>Installs the game's settings for one test and puts the framework defaults back afterwards.</summary>
sealed class GameUnits : IDisposable
{
    public GameUnits() => InfiniteSystemManager.Initialize(new GameSystem_Manager.InfiniteDefaultSetting());

    public void Dispose() => InfiniteSystemManager.Initialize(new InfiniteSystemManager.DefaultSetting());
}

