using Platform;

namespace Velmora.UI;

/// <summary>
/// One clip entry of a panel: the clip, whether it plays backwards from its end, its speed and an optional
/// speed modifier asked at every play (a panel hands in its own speed getter).
/// </summary>
[Serializable]
public class AniData_C
{
    public const string ActivateEventNameStr = "CallAni_Activate_Func";
    public const string DeactivateEventNameStr = "CallAni_Deactivate_Func";

    public AnimationClip? clip;
    public bool isRewind;
    public float speed = 1f;
    public Func<float>? aniSpeedModifyDel;

    public AniData_C() { }

    public AniData_C(bool _isRewind, AnimationClip? _clip = null, float _speed = 1f)
    {
        isRewind = _isRewind;
        clip = _clip;
        speed = _speed;
    }

    public AnimationClip? GetClip => clip;
    public float GetSpeed => speed;
    public bool IsHave => clip != null;
    public bool IsRewind => isRewind;

    public void SetAniSpeedModify_Func(Func<float>? _del) => aniSpeedModifyDel = _del;

    /// <summary>
    /// Plays the clip on the component: forwards from its start, or backwards from its end when rewound; with
    /// <paramref name="_isImmediatly"/> it is posed at the end it would reach (its start when rewound) and
    /// stopped. The component's object is activated first. Nothing without a clip, or when the component does
    /// not hold a clip of that name.
    /// </summary>
    public void Play_Func(Animation _anim, bool _isImmediatly)
    {
        if (clip == null) return;
        float playSpeed = speed;
        if (aniSpeedModifyDel != null) playSpeed *= aniSpeedModifyDel();

        if (!_anim.SceneObject.ActiveSelf) _anim.SceneObject.SetActive(true);
        if (_anim.GetState(clip.Name) == null) return;
        if (_isImmediatly)
        {
            _anim.Play(clip.Name, 0f, isRewind ? 0f : clip.Length);
            _anim.Stop();
            return;
        }
        _anim.Play(clip.Name, isRewind ? -playSpeed : playSpeed, 0f);
    }
}
