using System.Diagnostics.CodeAnalysis;
using Velmora.FrameWork;

namespace Velmora.StatusEffect;

/// <summary>The status-effect table as the framework sees it: its rows by key, and by module group and type.</summary>
public interface IDB_StatusEffect : ILibraryDataGroup<IStatusEffectData>
{
    /// <summary>The row whose module group ID and type match; false when there is none.</summary>
    bool TryGetDataByModuleGroupID_Func(string _moduleGroupID, StatusEffectType _type, [NotNullWhen(true)] out IStatusEffectData? _data);
}
