namespace Platform;

/// <summary>A tween of one typed value from the value read at start to an end (or start plus an offset).</summary>
internal abstract class ValueTween<T, TMath> : TweenInstance where TMath : ITweenMath<T>
{
    internal T End = default!;
    T from = default!, to = default!;

    protected abstract T Read();
    protected abstract void Write(T value);

    protected override void Capture()
    {
        from = Read();
        to = Relative ? TMath.Add(from, End) : End;
    }

    // The ends are written as captured, so a finished tween lands exactly on its end value.
    protected override void Apply(float eased) =>
        Write(eased == 0 ? from : eased == 1 ? to : TMath.Lerp(from, to, eased));

    protected override void Forget()
    {
        End = from = to = default!;
        ForgetAccess();
    }

    protected abstract void ForgetAccess();
}

/// <summary>A value read and written through a caller's getter and setter.</summary>
internal sealed class DelegateTween<T, TMath> : ValueTween<T, TMath> where TMath : ITweenMath<T>
{
    internal Func<T> Getter = null!;
    internal Action<T> Setter = null!;

    protected override T Read() => Getter();
    protected override void Write(T value) => Setter(value);

    protected override void ForgetAccess()
    {
        Getter = null!;
        Setter = null!;
    }
}

/// <summary>
/// A value of an object read and written through accessors that take the object, so shortcuts pass static
/// lambdas and making the tween allocates no closure. The object is the tween's default target.
/// </summary>
internal sealed class TargetTween<TTarget, T, TMath> : ValueTween<T, TMath> where TTarget : class where TMath : ITweenMath<T>
{
    internal TTarget Object = null!;
    internal Func<TTarget, T> Getter = null!;
    internal Action<TTarget, T> Setter = null!;

    protected override T Read() => Getter(Object);
    protected override void Write(T value) => Setter(Object, value);

    protected override void ForgetAccess()
    {
        Object = null!;
        Getter = null!;
        Setter = null!;
    }
}
