using System.Diagnostics.CodeAnalysis;
using Platform;

namespace Velmora.FrameWork;

/// <summary>The localisation table group: its rows by key and the text font of each language.</summary>
public interface IDB_Localize
{
    bool TryGetData_Func(string? _key, [NotNullWhen(true)] out ILczData? _lczData);

    Font? GetLanguageFont_Func(int _language);
}
