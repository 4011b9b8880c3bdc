namespace Platform;

/// <summary>
/// The shape of a tween's progress. <see cref="Unset"/> stands for the engine's default ease
/// (<see cref="TweenEngine.DefaultEase"/>), resolved each time the tween is evaluated.
/// </summary>
public enum Ease
{
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a looping tween repeats: from its start each loop, or back and forth.</summary>
public enum LoopType { Restart, Yoyo }
