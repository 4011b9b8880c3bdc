/// <summary>
/// The lobby's resource bar as the hero screens switch it: its plain counters, or gold and one hero's pieces
/// while that hero's detail is open.
/// </summary>
public interface IHeroResourceBar
{
    void OnDefaultState_Func();

    void OnHeroTab_Func(HeroType _heroType);
}
