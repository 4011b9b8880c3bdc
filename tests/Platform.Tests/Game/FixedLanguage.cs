/*
 * Answers language and screen-mode queries with constants, and throws on attempts to change
 * either, so a test that would alter the setting stops at that call.
 */
using Velmora.FrameWork;

namespace Platform.Tests.Game;

/// <summary>The player's language, fixed for a window test, in a window that is not full screen.</summary>
sealed class FixedLanguage(int language) : IUserLanguage
{
    public int GetLanguageType_Func() => language;
    /// <summary>
    /// The value never changes, so the subscriber is not stored; it is called at most once, here,
    /// when it asks for the current language.
    /// </summary>
    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback) { if (_isCallback) _del(language); }
    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) { }
    public void SetLanguage_Func(int _language, bool _isNotify, bool _isSave) => throw new InvalidOperationException("the language is fixed");
    public bool GetIsFullScreen_Func() => false;
    public void SetFullScreen_Func(bool _isOn, bool _isNotify, bool _isSave) => throw new InvalidOperationException("the screen mode is fixed");
    public void Subscribe_FullScreen_Func(Action _del, bool _isCallback) { if (_isCallback) _del(); }
    public void Unsubscribe_FullScreen_Func(Action _del) { }
}
