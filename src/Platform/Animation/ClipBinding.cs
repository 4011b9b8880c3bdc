/*
 * Connects a clip's curves to the live scene. AnimationState.Rebind calls Bind once per curve and
 * keeps the results; each pose then calls Apply on them in curve order, so where two curves drive
 * the same property the later one wins. Targets are looked up only in Bind, so a changed tree or a
 * component added afterwards goes unnoticed until the next Rebind.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// One curve of a clip tied to the object and component it drives. Binding resolves the path and finds the
/// target once; applying writes only a changed value, so a held pose does not mark anything dirty.
/// </summary>
internal struct ClipBinding
{
    ClipCurve curve;
    /// <summary>
    /// Null marks the binding as unbound, and Apply then does nothing.
    /// </summary>
    Transform? transform;
    /// <summary>
    /// Bind sets at most one of color, group and sprite, chosen by the curve's property; transform
    /// properties and the active flag leave all three null.
    /// </summary>
    IColorTarget? color;
    CanvasGroup? group;
    ISpriteTarget? sprite;

    public bool IsBound => transform != null;

    /// <summary>The binding, or an unbound one (with a warning) when the object or its component is missing.</summary>
    public static ClipBinding Bind(AnimationClip clip, ClipCurve curve, SceneObject root)
    {
        var binding = new ClipBinding { curve = curve };
        var target = curve.Path.Length == 0 ? root.Transform : root.Transform.Find(curve.Path);
        if (target == null)
        {
            Log.Warning($"Animation: clip '{clip.Name}' animates '{curve.Path}' under '{root.Name}', which has no such object");
            return binding;
        }
        // Position, rotation, scale and the active flag match no case, since they need nothing
        // beyond the object itself.
        switch (curve.Property)
        {
            // A UI object with a canvas group fades as a whole, its content with it.
            case ClipProperty.Alpha when target.SceneObject.GetComponent<CanvasGroup>() is { } canvasGroup:
                binding.group = canvasGroup;
                break;
            case ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB or ClipProperty.Alpha:
                binding.color = target.SceneObject.GetComponent<IColorTarget>();
                if (binding.color == null)
                {
                    Log.Warning($"Animation: clip '{clip.Name}' animates the colour of '{Describe(curve, root)}', which has no colour target");
                    return binding;
                }
                break;
            case ClipProperty.Sprite:
                binding.sprite = target.SceneObject.GetComponent<ISpriteTarget>();
                if (binding.sprite == null)
                {
                    Log.Warning($"Animation: clip '{clip.Name}' animates the sprite of '{Describe(curve, root)}', which has no sprite target");
                    return binding;
                }
                break;
        }
        // Set last, so the early returns above leave the binding unbound; Apply relies on this
        // when it uses color or sprite without a null check.
        binding.transform = target;
        return binding;
    }

    static string Describe(ClipCurve curve, SceneObject root) => curve.Path.Length == 0 ? root.Name : $"{root.Name}/{curve.Path}";

    /// <summary>Writes the curve's value at a clip time.</summary>
    public readonly void Apply(float time)
    {
        var t = transform;
        if (t == null) return;
        switch (curve.Property)
        {
            // Handled before the shared Evaluate below, because a sprite curve has no value keys
            // and Evaluate would give 0.
            case ClipProperty.Sprite:
                var s = curve.SpriteAt(time);
                if (sprite!.Sprite != s) sprite.Sprite = s;
                return;
            case ClipProperty.Active:
                // Evaluate steps this property, so keys of 0 at 0s and 1 at 0.5s keep the object
                // inactive at 0.49s and activate it from 0.5s.
                bool active = curve.Evaluate(time) != 0;
                if (t.SceneObject.ActiveSelf != active) t.SceneObject.SetActive(active);
                return;
        }

        float v = curve.Evaluate(time);
        switch (curve.Property)
        {
            // Each curve replaces one component and reads the others back from the live object, so
            // separate X and Y curves combine and an axis without a curve keeps its value.
            case ClipProperty.PositionX: SetPosition(t, new Vector3(v, t.LocalPosition.Y, t.LocalPosition.Z)); break;
            case ClipProperty.PositionY: SetPosition(t, new Vector3(t.LocalPosition.X, v, t.LocalPosition.Z)); break;
            case ClipProperty.PositionZ: SetPosition(t, new Vector3(t.LocalPosition.X, t.LocalPosition.Y, v)); break;
            case ClipProperty.Rotation: if (t.LocalRotation != v) t.LocalRotation = v; break;
            case ClipProperty.ScaleX: SetScale(t, new Vector3(v, t.LocalScale.Y, t.LocalScale.Z)); break;
            case ClipProperty.ScaleY: SetScale(t, new Vector3(t.LocalScale.X, v, t.LocalScale.Z)); break;
            case ClipProperty.ColorR: SetColor(color!.Color with { R = v }); break;
            case ClipProperty.ColorG: SetColor(color!.Color with { G = v }); break;
            case ClipProperty.ColorB: SetColor(color!.Color with { B = v }); break;
            // Must stay ahead of the plain Alpha case: with a canvas group bound, color is null.
            case ClipProperty.Alpha when group != null: if (group.Alpha != v) group.Alpha = v; break;
            case ClipProperty.Alpha: SetColor(color!.Color with { A = v }); break;
        }
    }

    /// <summary>
    /// The comparison is exact, so even a tiny difference is written.
    /// </summary>
    static void SetPosition(Transform t, Vector3 p) { if (t.LocalPosition != p) t.LocalPosition = p; }
    static void SetScale(Transform t, Vector3 s) { if (t.LocalScale != s) t.LocalScale = s; }
    readonly void SetColor(Color c) { if (color!.Color != c) color.Color = c; }
}
