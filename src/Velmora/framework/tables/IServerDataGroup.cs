using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>A table whose rows carry server IDs, read by position.</summary>
public interface IServerDataGroup
{
    int GetDataNum { get; }
    bool GetServerData_Func(int _index, [NotNullWhen(true)] out IServerData? _data);
}
