using Platform;

namespace Velmora.FrameWork;

/// <summary>The localisation table group: its rows by key and the text font of each language.</summary>
public interface IDB_Localize : ILibraryDataGroup<ILczData>
{
    Font? GetLanguageFont_Func(int _language);
}
