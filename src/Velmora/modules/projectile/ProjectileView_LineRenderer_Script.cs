using Platform;

namespace Velmora.Projectile;

/// <summary>
/// A view that draws a two-point line in world space from the projectile's start to its target, redrawn every
/// frame; each template is its own pool, under its <see cref="poolingKey"/>.
/// </summary>
public class ProjectileView_LineRenderer_Script : Projectile_View_Script
{
    public const string ModuleKey = "LineRdrView";
    public const string Param_PoolingKey = "LineRdrView_PoolingKey";

    public string poolingKey = string.Empty;
    public LineRenderer? lineRenderer;
    readonly StepRoutine updateLineRoutine;

    public ProjectileView_LineRenderer_Script() => updateLineRoutine = new StepRoutine(UpdateLine_Cor);

    public override ViewType GetViewType => ViewType.LineRenderer;
    public override string GetPoolingKey => poolingKey;

    public override void Activate_Func(Projectile_Script _projectileClass)
    {
        base.Activate_Func(_projectileClass);
        if (lineRenderer != null)
        {
            lineRenderer.PositionCount = 2;
            lineRenderer.UseWorldSpace = true;
        }
        updateLineRoutine.Start_Func();
    }

    /// <summary>The line routine's step, at its start and every frame after: the two points on the projectile's start and target.</summary>
    bool UpdateLine_Cor(bool _isFirstStep)
    {
        if (lineRenderer == null || projectileClass == null) return false;
        lineRenderer.SetPosition(0, projectileClass.GetStartPosition);
        lineRenderer.SetPosition(1, projectileClass.GetTargetPosition);
        return true;
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        updateLineRoutine.Stop_Func();
        if (lineRenderer != null) lineRenderer.PositionCount = 0;
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }

    /// <summary>A view from the pool the row names.</summary>
    public static ProjectileView_LineRenderer_Script? AttachFromModuleData_Func(IProjectileModuleData _data) =>
        SpawnNamed_Func<ProjectileView_LineRenderer_Script>(_data.GetString_Func(Param_PoolingKey));
}
