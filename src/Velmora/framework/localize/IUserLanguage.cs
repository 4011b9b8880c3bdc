namespace Velmora.FrameWork;

/// <summary>
/// What the framework needs of the user's common settings besides sound: the player's language (platform
/// language number) with its change notification, and the screen mode. The language is saved; the screen mode
/// is the platform's own state and is not. The user system implements it.
/// </summary>
public interface IUserLanguage
{
    int GetLanguageType_Func();

    /// <summary>Stores the language, notifies its subscribers when asked and saves at once when asked.</summary>
    void SetLanguage_Func(int _language, bool _isNotify, bool _isSave);

    /// <summary>Adds the subscriber; with <paramref name="_isCallback"/> calls it at once with the current language.</summary>
    void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback);

    void Unsubscribe_LangTypeChanged_Func(Action<int> _del);

    /// <summary>Whether the game fills the screen now.</summary>
    bool GetIsFullScreen_Func();

    /// <summary>Switches the screen mode and notifies the full-screen subscribers when asked; never saved.</summary>
    void SetFullScreen_Func(bool _isOn, bool _isNotify, bool _isSave);

    /// <summary>Adds a screen-mode subscriber; with <paramref name="_isCallback"/> calls it at once.</summary>
    void Subscribe_FullScreen_Func(Action _del, bool _isCallback);

    void Unsubscribe_FullScreen_Func(Action _del);
}
