using System.Numerics;
using Platform;

/// <summary>
/// The battlefield's ground: centred where the battle camera looks and scaled, keeping its proportions, to cover
/// the camera's battle view at the window's shape, again whenever the window is resized.
/// </summary>
public sealed class BattleGround_Script : Component
{
    public SpriteRenderer? groundSrdr;
    /// <summary>Half the height of the battle camera's view, in world units.</summary>
    public float viewHalfHeight;
    int screenVersion = -1;

    protected override void LateUpdate()
    {
        var screen = Engine.Screen;
        if (screen.Version == screenVersion) return;
        screenVersion = screen.Version;
        Cover_Func((float)screen.Width / screen.Height);
    }

    /// <summary>Scales the ground to cover a view of the battle's height at the aspect (width over height).</summary>
    public void Cover_Func(float _aspect)
    {
        if (groundSrdr?.Sprite is not { } sprite || viewHalfHeight <= 0f) return;
        var size = sprite.WorldSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        float height = 2f * viewHalfHeight;
        Transform.LocalScale = Vector3.One * MathF.Max(height / size.Y, height * _aspect / size.X);
    }
}
