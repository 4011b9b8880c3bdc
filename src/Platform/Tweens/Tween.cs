using System.Numerics;

namespace Platform;

/// <summary>
/// Makes tweens on the running engine's <see cref="TweenEngine"/>. A tween starts on its own in the frame it
/// is made (it takes time from the next frame on), reads its start value when its delay is over, and is
/// killed when it completes unless auto-kill is off. Shortcuts for a new kind of value are one line over the
/// targeted <c>To</c>, with static accessors:
/// <c>Tween.To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, end, duration)</c>.
/// </summary>
public static class Tween
{
    static TweenEngine Tweens => Engine.Running.Tweens;

    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Delegate<float, FloatMath>(getter, setter, end, duration);

    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Delegate<Vector2, Vector2Math>(getter, setter, end, duration);

    public static TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Delegate<Vector3, Vector3Math>(getter, setter, end, duration);

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Delegate<Color, ColorMath>(getter, setter, end, duration);

    /// <summary>Whole numbers, rounded to the nearest at each step.</summary>
    public static TweenHandle To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Delegate<int, IntMath>(getter, setter, end, duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => Targeted<TTarget, float, FloatMath>(target, getter, setter, end, duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class => Targeted<TTarget, Vector2, Vector2Math>(target, getter, setter, end, duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        where TTarget : class => Targeted<TTarget, Vector3, Vector3Math>(target, getter, setter, end, duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class => Targeted<TTarget, Color, ColorMath>(target, getter, setter, end, duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, int> getter, Action<TTarget, int> setter, int end, float duration)
        where TTarget : class => Targeted<TTarget, int, IntMath>(target, getter, setter, end, duration);

    /// <summary>Moves to a world position.</summary>
    public static TweenHandle Move(Transform transform, Vector3 end, float duration) =>
        To(transform, static t => t.Position, static (t, v) => t.Position = v, end, duration);

    public static TweenHandle MoveLocal(Transform transform, Vector3 end, float duration) =>
        To(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, end, duration);

    public static TweenHandle Scale(Transform transform, Vector3 end, float duration) =>
        To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, end, duration);

    public static TweenHandle Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>Turns to a world rotation in degrees, straight from the current angle (no wrapping to the shorter way).</summary>
    public static TweenHandle Rotate(Transform transform, float end, float duration) =>
        To(transform, static t => t.Rotation, static (t, v) => t.Rotation = v, end, duration);

    public static TweenHandle RotateLocal(Transform transform, float end, float duration) =>
        To(transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, end, duration);

    public static TweenHandle Color(IColorTarget target, Color end, float duration) =>
        To(target, static c => c.Color, static (c, v) => c.Color = v, end, duration);

    /// <summary>Tweens only the alpha, leaving the colour's other channels as they are at each step.</summary>
    public static TweenHandle Fade(IColorTarget target, float alpha, float duration) =>
        To(target, static c => c.Color.A, static (c, a) => c.Color = c.Color.WithAlpha(a), alpha, duration);

    /// <summary>Resizes a UI rect through its size delta: its own size where its anchors coincide.</summary>
    public static TweenHandle Size(RectTransform rect, Vector2 end, float duration) =>
        To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, end, duration);

    /// <summary>Moves a UI rect's pivot relative to its anchors.</summary>
    public static TweenHandle MoveAnchored(RectTransform rect, Vector2 end, float duration) =>
        To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, end, duration);

    /// <summary>Fills or empties a filled image; an ease that overshoots stays within 0..1.</summary>
    public static TweenHandle Fill(Image image, float amount, float duration) =>
        To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, amount, duration);

    /// <summary>Fades a canvas group: everything under it, as one.</summary>
    public static TweenHandle Fade(CanvasGroup group, float alpha, float duration) =>
        To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);

    /// <summary>
    /// Springs the local scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings shrinking
    /// to nothing, each swinging back past the base by <paramref name="elasticity"/> (0..1) of its size; ends on
    /// the scale it started from. Linear unless another ease is set.
    /// </summary>
    public static TweenHandle PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "a punch swings at least once");
        if (!(elasticity >= 0 && elasticity <= 1)) throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "elasticity is 0..1");
        var t = Tweens.Rent<PunchTween>(duration);
        t.Transform = transform;
        t.Punch = punch;
        t.Vibrato = vibrato;
        t.Elasticity = elasticity;
        t.Ease = Ease.Linear;
        t.Subject = t.Target = transform;
        return new TweenHandle(t);
    }

    /// <summary>Counts a text from one number to another, formatted by a numeric format string ("N0", "#,0 G").</summary>
    public static TweenHandle Count(TextRenderer text, int from, int to, float duration, string? format = null) =>
        Count(text, static (r, s) => r.Text = s, from, to, duration, format);

    public static TweenHandle Count(TextRenderer text, int from, int to, float duration, Func<int, string> format) =>
        Count(text, static (r, s) => r.Text = s, from, to, duration, format);

    public static TweenHandle Count(UIText text, int from, int to, float duration, string? format = null) =>
        Count(text, static (t, s) => t.Text = s, from, to, duration, format);

    public static TweenHandle Count(UIText text, int from, int to, float duration, Func<int, string> format) =>
        Count(text, static (t, s) => t.Text = s, from, to, duration, format);

    /// <summary>Counts a number written through <paramref name="write"/> into any text of the target.</summary>
    public static TweenHandle Count<TTarget>(TTarget target, Action<TTarget, string> write, int from, int to, float duration, string? format = null)
        where TTarget : class
        => CountOf(target, write, from, to, duration, format, null);

    public static TweenHandle Count<TTarget>(TTarget target, Action<TTarget, string> write, int from, int to, float duration, Func<int, string> format)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(format);
        return CountOf(target, write, from, to, duration, null, format);
    }

    /// <summary>Kills every tween of the target, optionally completing each first; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Tweens.KillAll(target, complete);

    /// <summary>Rewinds every tween of the target to its start, paused; returns how many.</summary>
    public static int Rewind(object target) => Tweens.RewindAll(target);

    public static int Pause(object target) => Tweens.PauseAll(target);

    static TweenHandle Delegate<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration) where TMath : ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Tweens.Rent<DelegateTween<T, TMath>>(duration);
        t.Getter = getter;
        t.Setter = setter;
        t.End = end;
        return new TweenHandle(t);
    }

    static TweenHandle Targeted<TTarget, T, TMath>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration)
        where TTarget : class where TMath : ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Tweens.Rent<TargetTween<TTarget, T, TMath>>(duration);
        t.Object = target;
        t.Getter = getter;
        t.Setter = setter;
        t.End = end;
        t.Subject = t.Target = target;
        return new TweenHandle(t);
    }

    static TweenHandle CountOf<TTarget>(TTarget target, Action<TTarget, string> write, int from, int to, float duration, string? format, Func<int, string>? formatter)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(write);
        var t = Tweens.Rent<CountTween<TTarget>>(duration);
        t.Object = target;
        t.WriteText = write;
        t.From = from;
        t.End = to;
        t.Format = format;
        t.Formatter = formatter;
        t.Subject = t.Target = target;
        return new TweenHandle(t);
    }
}
