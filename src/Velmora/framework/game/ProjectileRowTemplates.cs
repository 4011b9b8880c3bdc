using Platform;
using Velmora.FrameWork;

/// <summary>
/// One ready projectile template per row of the projectile table, registered and pooled under the row's key,
/// which is also its <c>projectileID</c>: what a spawn handler without owner caches fires by key.
/// </summary>
public static class ProjectileRowTemplates
{
    public const string TableName = "Projectile";
    const int LoadCount = 1;

    /// <summary>Registers the templates and fills the pooling service's projectile template list; none without the table.</summary>
    public static void Register_Func(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools, DB_ProjectileDataGroup? _projectiles)
    {
        if (_projectiles == null) return;
        _projectiles.Init_Func();
        var list = new List<BasePoolingData<Velmora.Projectile.Projectile_Script>>();
        foreach (var row in _projectiles.dataArr)
        {
            var data = row;
            _templates.Register(data.Key, _parent =>
            {
                var obj = new SceneObject(data.Key, parent: _parent);
                var projectile = obj.AddComponent<Projectile_RowTemplate_Script>();
                projectile.projectileID = data.Key;
                projectile.projectileData = data;
                return obj;
            });
            list.Add(new BasePoolingData<Velmora.Projectile.Projectile_Script> { basePooler = data.Key, loadCount = LoadCount });
        }
        _pools.projectileDataArr = list.ToArray();
    }
}
