using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// The punch that makes a button or an icon pulse when pressed: one punch tween per transform, built by the
/// first call and replayed by the later ones, which therefore keep the first call's origin scale and done
/// callback. Also a test whether a tween plays, and a stop of every cached punch.
/// </summary>
public static class Tween_C
{
    const int PunchVibrato = 10;
    const float PunchElasticity = 1f;
    // The UI settings' values, for when no table database is loaded.
    const float DefaultPunchPower = 1f;
    const float DefaultPunchDuration = 0.25f;

    /// <summary>The kept punch of a transform and the scale it returns to.</summary>
    public sealed class TweenData
    {
        public TweenHandle twn;
        public Vector3 originScale;
    }

    static Dictionary<Transform, TweenData>? baseTwnDic;

    static Dictionary<Transform, TweenData> twnDic => baseTwnDic ??= new Dictionary<Transform, TweenData>();

    /// <summary>False for no tween or one no longer alive; else whether it is playing.</summary>
    public static bool IsPlaying_Func(TweenHandle? _twn) => _twn is { } twn && twn.IsPlaying;

    /// <summary>Stops every cached punch without completing it and forgets them all.</summary>
    public static void Deactivate_Func()
    {
        if (baseTwnDic == null) return;
        foreach (var data in baseTwnDic.Values) data.twn.Kill();
        baseTwnDic.Clear();
    }

    /// <summary>
    /// Rewinds the transform's tweens and punches its scale by <paramref name="_punchPower"/> over
    /// <paramref name="_duration"/> (-1 takes the UI settings' values). The first call for a transform builds its
    /// punch, which on completion sets the scale back to <paramref name="_originScale"/> and calls
    /// <paramref name="_del"/>; later calls replay that punch from the origin scale. With
    /// <paramref name="_isKill"/> a transform without a kept punch gets a one-shot punch that is not kept, and
    /// one with a kept punch is only rewound. A kept punch that was killed elsewhere is built again.
    /// </summary>
    public static void OnPunch_Func(Transform _trf, float _punchPower = -1f, float _duration = -1f, float _originScale = 1f, Action? _del = null,
        bool _isKill = false)
    {
        ArgumentNullException.ThrowIfNull(_trf);
        if (_punchPower == -1f || _duration == -1f)
        {
            var ui = Velmora.FrameWork.DataBase_Manager.Instance?.GetUi_C;
            if (_punchPower == -1f) _punchPower = ui?.twn_Power ?? DefaultPunchPower;
            if (_duration == -1f) _duration = ui?.twn_Duraion ?? DefaultPunchDuration;
        }
        Tween.Rewind(_trf);

        var dic = twnDic;
        if (dic.TryGetValue(_trf, out var data) && !data.twn.IsActive)
        {
            dic.Remove(_trf);
            data = null;
        }
        if (data == null)
        {
            var origin = new Vector3(_originScale);
            var twn = Tween.PunchScale(_trf, new Vector3(_punchPower), _duration, PunchVibrato, PunchElasticity)
                .OnComplete(() =>
                {
                    _trf.LocalScale = origin;
                    _del?.Invoke();
                });
            if (_isKill) return;
            twn.SetAutoKill(false).Pause();
            data = new TweenData { twn = twn, originScale = origin };
            dic.Add(_trf, data);
        }
        else if (_isKill) return;

        _trf.LocalScale = data.originScale;
        data.twn.Restart();
    }

    public static void OnPunch_Func(SceneObject _obj, float _punchPower = -1f, float _duration = -1f, float _originScale = 1f, Action? _del = null) =>
        OnPunch_Func(_obj.Transform, _punchPower, _duration, _originScale, _del);

    public static void OnPunch_Func(Component _component, float _punchPower = -1f, float _duration = -1f, float _originScale = 1f, Action? _del = null) =>
        OnPunch_Func(_component.Transform, _punchPower, _duration, _originScale, _del);

    internal static void ResetForTests() => baseTwnDic = null;
}
