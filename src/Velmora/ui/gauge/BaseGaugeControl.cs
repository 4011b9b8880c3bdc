using Platform;

namespace Velmora.UI;

/// <summary>
/// A bar of two parts, embedded in the panel that owns it: a preview part that jumps to a new value at once and
/// a tweened part that follows. The drivers say what the parts are. At most one tween of the tweened part runs.
/// </summary>
[Serializable]
public abstract class BaseGaugeControl
{
    public enum TwnType
    {
        /// <summary>Tween the tweened part.</summary>
        Twn = 0,
        /// <summary>Set it at once.</summary>
        Immediately = 1,
        /// <summary>Leave it.</summary>
        None = 2,
    }

    /// <summary>The running tween of the tweened part, or none.</summary>
    public TweenHandle gaugeTwn;

    public abstract void OnPreviewGauge_Func(float _per);

    /// <summary>Starts a tween of the tweened part towards the value and returns it.</summary>
    public abstract TweenHandle OnFillAmount_Func(float _per, float _time);

    public abstract void OnTwnGauge_Func(float _per);

    /// <summary>
    /// Shows a fraction: the preview part takes <paramref name="_previewPer"/> (when 0 or more) or the fraction
    /// at once; the tweened part tweens to it (replacing a running tween, which stops where it is), is set at
    /// once (an earlier tween keeps running), or stays. An empty bar empties at once unless
    /// <paramref name="_isTwnZero"/>. The fraction is not clamped here: callers pass 0 to 1.
    /// </summary>
    public void OnFillAmount_Func(float _per, bool _isTwnZero, float _time, TwnType _twnType, float _previewPer = -1f)
    {
        OnPreviewGauge_Func(_previewPer >= 0f ? _previewPer : _per);
        switch (_twnType)
        {
            case TwnType.Immediately:
                OnTwnGauge_Func(_per);
                break;
            case TwnType.Twn:
                gaugeTwn.Kill();
                gaugeTwn = default;
                if (_per > 0f || _isTwnZero) gaugeTwn = OnFillAmount_Func(_per, _time);
                else OnTwnGauge_Func(0f);
                break;
        }
    }

    public void OnFillAmount_Func(int _value, int _max, bool _isTwnZero, float _time, TwnType _twnType, float _previewPer = -1f) =>
        OnFillAmount_Func((float)_value / _max, _isTwnZero, _time, _twnType, _previewPer);

    public void OnFillAmount_Func(float _value, float _max, bool _isTwnZero, float _time, TwnType _twnType, float _previewPer = -1f) =>
        OnFillAmount_Func(_value / _max, _isTwnZero, _time, _twnType, _previewPer);
}
