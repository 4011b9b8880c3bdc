/*
 * Lets localisation tests choose a language and change it while texts are listening. Language
 * callbacks are kept in a list that Change runs through, while the screen-mode half stores a flag
 * and keeps no subscribers.
 */
using Velmora.FrameWork;

namespace Velmora.Tests.Framework.Localize;

/// <summary>
/// The user system's language and screen-mode settings, held in memory; changing the language notifies as the
/// user system does.
/// </summary>
sealed class FakeUserLanguage(int language) : IUserLanguage
{
    readonly List<Action<int>> subscriberList = new();

    public int Language { get; private set; } = language;
    public int SubscriberCount => subscriberList.Count;

    public int GetLanguageType_Func() => Language;

    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback)
    {
        // Duplicates are not filtered: a callback added twice runs twice per change, and one
        // unsubscribe removes one entry.
        subscriberList.Add(_del);
        if (_isCallback) _del(Language);
    }

    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) => subscriberList.Remove(_del);

    public void SetLanguage_Func(int _language, bool _isNotify, bool _isSave)
    {
        // Without _isNotify the value changes silently; _isSave has no effect.
        if (_isNotify) Change(_language);
        else Language = _language;
    }

    public bool IsFullScreen { get; private set; }

    public bool GetIsFullScreen_Func() => IsFullScreen;

    public void SetFullScreen_Func(bool _isOn, bool _isNotify, bool _isSave) => IsFullScreen = _isOn;

    public void Subscribe_FullScreen_Func(Action _del, bool _isCallback)
    {
        if (_isCallback) _del();
    }

    public void Unsubscribe_FullScreen_Func(Action _del) { }

    public void Change(int language)
    {
        // The value is set before the callbacks run, so one that reads it back sees the new
        // language. Looping over a copy lets a callback unsubscribe itself meanwhile.
        Language = language;
        foreach (var del in subscriberList.ToArray()) del(language);
    }
}
