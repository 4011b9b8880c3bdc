using Platform;
using Velmora.FrameWork;
using Velmora.Projectile;

/// <summary>
/// The projectile views that the projectile-module rows name by pooling key, each registered under its key:
/// the line "Line_Lightning" of the Sorcerer's arcs (two points, 0.12 wide at the start narrowing to 0.05,
/// pale yellow to white). The content names no skeleton or object view.
/// </summary>
public static class ProjectileViewTemplates
{
    public const string LineLightningKey = "Line_Lightning";
    const int LoadCount = 4;

    /// <summary>Registers the templates and fills the pooling service's view descriptions.</summary>
    public static void Register_Func(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools)
    {
        _templates.Register(LineLightningKey, BuildLineLightning);
        _pools.emptyViewDataArr_LineRdr = [new BasePoolingData<Projectile_View_Script> { basePooler = LineLightningKey, loadCount = LoadCount }];
    }

    static SceneObject BuildLineLightning(Transform? _parent)
    {
        var obj = new SceneObject(LineLightningKey, parent: _parent);
        var view = obj.AddComponent<ProjectileView_LineRenderer_Script>();
        view.poolingKey = LineLightningKey;
        var line = obj.AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.05f;
        line.StartColor = new Color(1f, 0.95f, 0.6f, 1f);
        line.EndColor = Color.White;
        view.lineRenderer = line;
        return obj;
    }
}
