using Velmora.FrameWork;

namespace Velmora.Desktop.Shell;

/// <summary>
/// The player's language until the user service exists: Korean on a Korean system, English elsewhere (the
/// shell's texts have these two), fixed for the run, so there is never a change to report.
/// </summary>
sealed class ShellUserLanguage(int _language) : IUserLanguage
{
    /// <summary>Korean when the system language is Korean, else English.</summary>
    public static int FromSystem_Func(int _systemLanguage) =>
        _systemLanguage == LanguageCodeTable.Korean ? LanguageCodeTable.Korean : LanguageCodeTable.English;

    public int GetLanguageType_Func() => _language;

    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback)
    {
        if (_isCallback) _del(_language);
    }

    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) { }
}
