using Velmora.FrameWork;

namespace Velmora.Desktop.Shell;

/// <summary>
/// The language chosen for the run from the system: Korean on a Korean system, English elsewhere (the shell's
/// texts have these two), fixed for the run, so there is never a change to report. A new player's saved
/// settings start in it; once they are read back, the saved language is the player's.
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
