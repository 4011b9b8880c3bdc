namespace Velmora;

/// <summary>How a candidate is tested against a stored threshold.</summary>
public enum CompareType
{
    None = 0,
    /// <summary>target ≥ value.</summary>
    More = 10,
    /// <summary>target ≤ value.</summary>
    Less = 20,
    /// <summary>target &gt; value.</summary>
    Above = 30,
    /// <summary>target &lt; value.</summary>
    Below = 40,
    Equal = 50,
    Unequal = 60,
}
