using System.Globalization;
using Velmora.FrameWork;

namespace Velmora.Desktop.Shell;

/// <summary>
/// The player's language until the user service exists: Korean on a Korean system, English elsewhere, fixed
/// for the run.
/// </summary>
sealed class ShellUserLanguage(int _language) : IUserLanguage
{
    readonly List<Action<int>> subscriberList = new();

    public static int FromCulture_Func(CultureInfo _culture) =>
        _culture.TwoLetterISOLanguageName == "ko" ? LanguageCodeTable.Korean : LanguageCodeTable.English;

    public int GetLanguageType_Func() => _language;

    public void Subscribe_LangTypeChanged_Func(Action<int> _del, bool _isCallback)
    {
        if (!subscriberList.Contains(_del)) subscriberList.Add(_del);
        if (_isCallback) _del(_language);
    }

    public void Unsubscribe_LangTypeChanged_Func(Action<int> _del) => subscriberList.Remove(_del);
}
