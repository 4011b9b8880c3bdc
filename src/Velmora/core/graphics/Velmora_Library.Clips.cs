using Platform;

namespace Velmora;

// Clips of the legacy animation component, played forwards, backwards, from a point or straight to their end
// with an end callback; and the state-machine animator's states and tags.
public static partial class Velmora_Library
{
    /// <summary>
    /// Plays the clip on the animation, activating its object first. Rewinding plays backwards from the end (or
    /// from <paramref name="_timeRate"/> of the length when it is 0..1); otherwise it plays forwards from the
    /// start (or that point). <paramref name="_isPlayToEndInstantly"/> shows the last frame (the first when
    /// rewinding), stops and calls <paramref name="_endCallback"/> before returning. Otherwise the callback is
    /// called the clip's full length later in scaled time, whatever the speed and start point. A clip the
    /// animation does not hold plays nothing and calls nothing.
    /// </summary>
    public static void Play_Func(Animation _animation, AnimationClip? _clip, bool _isRewind = false, bool _isPlayToEndInstantly = false,
        float _speed = 1f, float _timeRate = -1f, Action? _endCallback = null)
    {
        if (!_animation.SceneObject.ActiveSelf) _animation.SceneObject.SetActive(true);
        if (_clip == null || _animation.GetState(_clip.Name) is not { } state) return;

        float length = state.Length;
        bool hasRate = _timeRate >= 0f && _timeRate <= 1f;
        float speed, time;
        if (_isPlayToEndInstantly)
        {
            speed = 0f;
            time = _isRewind ? 0f : length;
        }
        else if (_isRewind)
        {
            speed = -_speed;
            time = hasRate ? _timeRate * length : length;
        }
        else
        {
            speed = _speed;
            time = hasRate ? _timeRate * length : 0f;
        }
        // The engine counts a backward start from the clip's end.
        _animation.Play(state.Name, speed, speed < 0f ? length - time : time);

        if (_isPlayToEndInstantly)
        {
            _animation.Stop();
            _endCallback?.Invoke();
        }
        else if (_endCallback != null) Routine_C.Invoke_Func(_endCallback, _clip.Length);
    }

    /// <summary>The default clip, forwards, with the end callback.</summary>
    public static void Play_Func(Animation _animation, Action? _endCallback) =>
        Play_Func(_animation, _animation.DefaultClip, _endCallback: _endCallback);

    public static void Play_Func(Animation _animation, AnimationClip? _clip, Action? _endCallback) =>
        Play_Func(_animation, _clip, false, _endCallback: _endCallback);

    public static void Play_Func(Animation _animation, bool _isRewind, Action? _endCallback) =>
        Play_Func(_animation, _animation.DefaultClip, _isRewind, _endCallback: _endCallback);

    public static void Play_Func(Animation _animation, bool _isRewind = false, bool _isPlayToEndInstantly = false, float _speed = 1f,
        float _timeRate = -1f) =>
        Play_Func(_animation, _animation.DefaultClip, _isRewind, _isPlayToEndInstantly, _speed, _timeRate);

    /// <summary>Whether the animation is playing the clip of that name; false for no clip.</summary>
    public static bool IsPlaying_Func(Animation _animation, AnimationClip? _clip) => _clip != null && _animation.IsPlaying(_clip.Name);

    /// <summary>
    /// Poses the object at the start (or, without <paramref name="_isBegin"/>, the end) of the named clip, or of
    /// the default clip, without playing it. Nothing happens for a clip the animation does not hold.
    /// </summary>
    public static void Reset_Func(Animation _animation, string? _clipName = null, bool _isBegin = true)
    {
        var name = _clipName ?? _animation.DefaultClip?.Name;
        if (name == null || _animation.GetState(name) is not { } state) return;
        state.Time = _isBegin ? 0d : state.Length;
        state.Sample();
    }

    /// <summary>Whether the current state of the layer carries the tag.</summary>
    public static bool IsTag_Func(Animator _animator, string _tag, int _stateInfoID = 0) => _animator.GetCurrentStateTag(_stateInfoID) == _tag;

    public static bool IsHasState_Func(Animator _animator, string _stateName, int _layer = 0) => _animator.HasState(_stateName, _layer);
}
