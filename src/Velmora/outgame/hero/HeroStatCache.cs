/// <summary>A hero's fire numbers between battles: seconds between attacks and attack range.</summary>
public struct HeroStatCache
{
    public float atkInterval;
    public float atkRange;

    public HeroStatCache(float _atkInterval, float _atkRange)
    {
        atkInterval = _atkInterval;
        atkRange = _atkRange;
    }
}
