namespace Velmora;

/// <summary>
/// Threshold of the long text form: a number is written in full while its leading digit is below
/// <see cref="longDigit"/>, or equal to it with a leading group not above <see cref="longValue"/>.
/// </summary>
[Serializable]
public struct LongData
{
    public int longDigit;
    public int longValue;

    public LongData(int longDigit, int longValue)
    {
        this.longDigit = longDigit;
        this.longValue = longValue;
    }
}
