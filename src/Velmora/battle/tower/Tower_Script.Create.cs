using System.Numerics;
using Platform;

// The tower built in code on the stronghold: no art of its own (the stronghold's art carries it), a muzzle above
// its centre and a hidden two-point aim line in world space.
public sealed partial class Tower_Script
{
    static readonly Vector3 FirePos = new(0f, 1.5f, 0f);
    const float LineStartWidth = 0.12f;
    const float LineEndWidth = 0.04f;
    static readonly Color LineStartColor = new(1f, 0.95f, 0.7f, 0.9f);
    static readonly Color LineEndColor = new(1f, 0.95f, 0.7f, 0f);
    // Drawn over the field's art.
    const int LineSortingOrder = 50;

    /// <summary>The tower at the parent's centre with its muzzle and aim line.</summary>
    public static Tower_Script Create_Func(Transform _parent)
    {
        var obj = new SceneObject(nameof(Tower_Script), parent: _parent);
        var muzzle = new SceneObject("FirePos", parent: obj.Transform);
        muzzle.Transform.LocalPosition = FirePos;
        var line = new SceneObject("AimLine", parent: obj.Transform).AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        (line.StartWidth, line.EndWidth) = (LineStartWidth, LineEndWidth);
        (line.StartColor, line.EndColor) = (LineStartColor, LineEndColor);
        line.SortingOrder = LineSortingOrder;
        line.Enabled = false;
        var tower = obj.AddComponent<Tower_Script>();
        tower.firePosTrf = muzzle.Transform;
        tower.lineRenderer = line;
        return tower;
    }
}
