using Platform;

namespace TestSupport;

/// <summary>The desktop's services as on a system whose language is the given locale ("ko_KR.UTF-8", "en").</summary>
static class SystemLocale
{
    public static SystemServices Of(string _locale) => new(variable => variable == "LANG" ? _locale : null);
}
