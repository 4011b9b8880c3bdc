using Velmora.FrameWork;

namespace Platform.Tests.Game;

/// <summary>The player's language, fixed for a window test.</summary>
sealed class FixedLanguage(int language) : IUserLanguage
{
    public int GetLanguageType_Func() => language;
    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback) { if (_isCallback) _del(language); }
    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) { }
}
