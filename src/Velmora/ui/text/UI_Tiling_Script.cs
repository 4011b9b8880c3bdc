using System.Collections;
using System.Numerics;
using Platform;
using Velmora.Loading;

namespace Velmora.UI;

/// <summary>
/// An endlessly scrolling tiled background: the image, five times its parent in each direction, slides by its
/// speed in game time and jumps back after one tile, which a repeating picture does not show; it fades in when
/// it opens and out when it closes. It serves as a part of the transition cover.
/// </summary>
public class UI_Tiling_Script : Component, UI_Loading_Transition_Script.IDirectionComponent
{
    public Image? targetImg;
    /// <summary>Scroll speed in UI units per second.</summary>
    public Vector2 tilingSpeed = Vector2.One;
    /// <summary>Fade-in seconds; 0 or less shows it as it is.</summary>
    public float enterTime = 1f;
    /// <summary>Fade-out seconds; 0 or less ends the closing at once.</summary>
    public float exitTime = 1f;
    /// <summary>The image's alpha at start-up, which the fade-in restores.</summary>
    public float alphaValue;
    public RectTransform? targetRtrf;
    /// <summary>The size of one tile in UI units.</summary>
    public Vector2 imgSize;
    public Action? deactiveDoneDel;
    public RoutineData onTilingCorData = new();

    readonly Action fadeOutDoneDel;

    public UI_Tiling_Script() => fadeOutDoneDel = OnFadeOutDone_Func;

    /// <summary>Layer 0: measures one tile and spreads the image over five times its parent.</summary>
    public void Init_Func(int _layer)
    {
        if (_layer != 0 || targetImg == null || targetImg.Sprite == null) return;
        imgSize = targetImg.NativeSize / targetImg.PixelsPerUnitMultiplier;
        alphaValue = targetImg.Color.A;
        targetRtrf = targetImg.RectTransform;
        if (targetRtrf == null) return;
        targetRtrf.AnchorMin = new Vector2(-2f, -2f);
        targetRtrf.AnchorMax = new Vector2(3f, 3f);
        targetRtrf.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Restarts the scroll and fades in; the done call comes on the next frame, not after the fade.</summary>
    public void Activate_Func(Action? _doneDel)
    {
        if (targetRtrf != null) targetRtrf.AnchoredPosition = Vector2.Zero;
        onTilingCorData.StartRoutine_Func(OnTiling_Cor(), RoutineStartType.StopAndStart);
        if (enterTime > 0f && targetImg != null)
        {
            Tween.Kill(targetImg);
            Tween.Fade(targetImg, alphaValue, enterTime).SetEase(Ease.Linear);
        }
        if (_doneDel != null) Routine_C.Invoke_Func(_doneDel);
    }

    public bool IsActivate_Func() => false;

    /// <summary>Fades out, then stops the scroll and calls done; without a fade-out, at once.</summary>
    public void Deactivate_Func(Action? _doneDel)
    {
        deactiveDoneDel = _doneDel;
        if (exitTime > 0f && targetImg != null)
        {
            // A fade-in still running would win over the fade-out.
            Tween.Kill(targetImg);
            Tween.Fade(targetImg, 0f, exitTime).SetEase(Ease.Linear).OnComplete(fadeOutDoneDel);
        }
        else OnFadeOutDone_Func();
    }

    /// <summary>Stops the scroll and ends a pending closing.</summary>
    public void DeactivateDone_Func(bool _isInit) => OnFadeOutDone_Func();

    // The done is forgotten before it runs: a closing ends once, whichever way it ends.
    void OnFadeOutDone_Func()
    {
        onTilingCorData.StopRoutine_Func();
        var done = deactiveDoneDel;
        deactiveDoneDel = null;
        done?.Invoke();
    }

    IEnumerator OnTiling_Cor()
    {
        var remaining = imgSize;
        while (true)
        {
            if (targetRtrf != null)
            {
                var step = tilingSpeed * Time.DeltaTime;
                var pos = targetRtrf.AnchoredPosition + step;
                remaining.X -= MathF.Abs(step.X);
                if (remaining.X <= 0f)
                {
                    pos.X = 0f;
                    remaining.X = imgSize.X;
                }
                remaining.Y -= MathF.Abs(step.Y);
                if (remaining.Y <= 0f)
                {
                    pos.Y = 0f;
                    remaining.Y = imgSize.Y;
                }
                targetRtrf.AnchoredPosition = pos;
            }
            yield return null;
        }
    }
}
