namespace Velmora.Gacha;

/// <summary>One entry of a weighted draw: its result and its weight.</summary>
public struct GachaResultData<T>
{
    public T resultType;
    public int floatingProbability;

    public GachaResultData(T _resultType, int _floatingProbability)
    {
        resultType = _resultType;
        floatingProbability = _floatingProbability;
    }
}
