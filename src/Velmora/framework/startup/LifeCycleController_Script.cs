using Platform;

namespace Velmora;

/// <summary>Destroys its object a set time after it is first enabled; later enables change nothing.</summary>
public class LifeCycleController_Script : Component
{
    /// <summary>Seconds of scaled time.</summary>
    public float autoDestroyTime = 10f;
    public bool isDestroy;

    protected override void OnEnable()
    {
        if (isDestroy) return;
        isDestroy = true;
        SceneObject.Destroy(autoDestroyTime);
    }
}
