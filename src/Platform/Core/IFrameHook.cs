namespace Platform;

/// <summary>Per-frame work of engine areas (tweens, clips, skeletons, particles), run after LateUpdate.</summary>
public interface IFrameHook
{
    void OnFrame(EngineClock clock);
}

/// <summary>Work of engine areas at each fixed step (physics), run after FixedUpdate.</summary>
public interface IFixedStepHook
{
    void OnFixedStep(EngineClock clock);
}
