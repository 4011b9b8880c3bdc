using System.Numerics;
using Platform;
using Velmora;
using Velmora.Projectile;

/// <summary>
/// The ready projectile of one projectile row, pooled under the row's key, for a spawn handler without owner
/// caches. Each time it is fired it attaches the modules of the row's group from the module table (they go back
/// to their pools when it ends) and takes the row's hit effect, lifetime and sound, as a projectile built from
/// caches does.
/// </summary>
public sealed class Projectile_RowTemplate_Script : Projectile_Script
{
    const string NoModulesLogStr = "Projectile_RowTemplate_Script) the row's module group has no rows, the projectile flies bare: ";

    public ProjectileData? projectileData;
    readonly List<IProjectileModuleData> rowList = new();

    public override void Spawn_Func(Vector3 _startPos, string? _viewPoolingKey, string? _movementPoolingKey)
    {
        if (projectileData != null) Build_Func(projectileData);
        base.Spawn_Func(_startPos, _viewPoolingKey, _movementPoolingKey);
    }

    void Build_Func(ProjectileData _data)
    {
        var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C;
        if (table != null && table.TryGetGroupIdToKeyList_Func(_data.projectileModuleGroupID, out var keys))
            foreach (var key in keys)
                if (table.TryGetData_Func(key, out var row)) rowList.Add(row);
        if (rowList.Count == 0)
        {
            Log.Error(NoModulesLogStr + _data.Key);
            return;
        }
        var timerRow = FindTimerRow_Func(rowList);
        Activate_Func(rowList, null, this);
        TakeRow_Func(_data, timerRow);
        rowList.Clear();
    }
}
