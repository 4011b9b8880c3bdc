using System.Diagnostics.CodeAnalysis;

namespace Velmora.FrameWork;

/// <summary>A keyed table as framework modules see it: its row of a key, typed as the module's row interface.</summary>
public interface ILibraryDataGroup<T> where T : class
{
    bool TryGetData_Func(string? _key, [NotNullWhen(true)] out T? _data);
}
