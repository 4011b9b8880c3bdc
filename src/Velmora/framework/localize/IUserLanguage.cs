namespace Velmora.FrameWork;

/// <summary>
/// What the localisation service needs of the user's saved settings: the player's language (platform language
/// number) and the notification sent when the player changes it. The user system implements it.
/// </summary>
public interface IUserLanguage
{
    int GetLanguageType_Func();

    /// <summary>Adds the subscriber; with <paramref name="_isCallback"/> calls it at once with the current language.</summary>
    void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback);

    void Unsubscribe_LangTypeChanged_Func(Action<int> _del);
}
