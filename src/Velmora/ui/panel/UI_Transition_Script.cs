using System.Collections;
using Platform;
using Velmora.Loading;

namespace Velmora.UI;

/// <summary>
/// A piece of the transition cover that wipes a transition image in over <see cref="enterTime"/> and out over
/// <see cref="exitTime"/>; the way out turns the image half round, so it leaves from the side it came in.
/// </summary>
public class UI_Transition_Script : Component, UI_Loading_Transition_Script.IDirectionComponent
{
    public SceneObject? groupObj;
    public Image? targetImg;
    public float enterTime = 1f;
    public float exitTime = 1f;
    /// <summary>Defaults to the image's rectangle.</summary>
    public RectTransform? targetRtft;
    /// <summary>Defaults to the transition effect on the image's object.</summary>
    public TransitionEffect? targetTransitionClass;
    public readonly RoutineData activateCorData = new();
    public readonly RoutineData deactivateCorData = new();
    float factor;

    public float GetEnterTime => enterTime;
    public float GetExitTime => exitTime;

    public void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        if (targetImg != null)
        {
            targetRtft ??= targetImg.Transform as RectTransform;
            targetTransitionClass ??= targetImg.GetComponent<TransitionEffect>();
        }
        DeactivateDone_Func(false);
    }

    public void Activate_Func(Action? _doneDel)
    {
        groupObj?.SetActive(true);
        activateCorData.StartRoutine_Func(Activate_Cor(_doneDel), RoutineStartType.StopAndStart);
    }

    public bool IsActivate_Func() => activateCorData.IsActivate;

    /// <summary>Wipes out; a running wipe in is left to finish on its own.</summary>
    public void Deactivate_Func(Action? _doneDel) =>
        deactivateCorData.StartRoutine_Func(Deactivate_Cor(_doneDel), RoutineStartType.StopAndStart);

    public void DeactivateDone_Func(bool _isInit)
    {
        activateCorData.StopRoutine_Func();
        deactivateCorData.StopRoutine_Func();
        groupObj?.SetActive(false);
    }

    IEnumerator Activate_Cor(Action? _doneDel)
    {
        if (targetRtft != null) targetRtft.Rotation = 0f;
        SetFactor(0f);
        while (factor < 1f)
        {
            SetFactor(factor + Engine.Running.Time.DeltaTime / enterTime);
            yield return null;
        }
        SetFactor(1f);
        activateCorData.StopRoutine_Func();
        _doneDel?.Invoke();
    }

    IEnumerator Deactivate_Cor(Action? _doneDel)
    {
        if (targetRtft != null) targetRtft.Rotation = 180f;
        SetFactor(1f);
        while (factor > 0f)
        {
            SetFactor(factor - Engine.Running.Time.DeltaTime / exitTime);
            yield return null;
        }
        SetFactor(0f);
        _doneDel?.Invoke();
        DeactivateDone_Func(false);
    }

    // The factor is kept here too, so the timing holds even without an effect to drive.
    void SetFactor(float _value)
    {
        factor = float.IsNaN(_value) ? 0f : Math.Clamp(_value, 0f, 1f);
        if (targetTransitionClass != null) targetTransitionClass.Factor = factor;
    }
}
