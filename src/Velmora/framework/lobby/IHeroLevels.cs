/// <summary>The hero records' level-change notifications, as the lobby uses them.</summary>
public interface IHeroLevels
{
    /// <summary>
    /// Appends the callback once; unless <paramref name="_callBackHeroType"/> is none, then calls it at once with
    /// that hero and its level (0 while locked).
    /// </summary>
    void Subscribe_LevelChanged_Func(Action<HeroType, int> _callback, HeroType _callBackHeroType);

    void Unsubscribe_LevelChanged_Func(Action<HeroType, int> _callback);
}
