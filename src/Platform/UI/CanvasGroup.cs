namespace Platform;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies down into every graphic below, it can let the pointer
/// pass through (<see cref="BlocksRaycasts"/> off: nothing below is a pointer target) and it can make every
/// selectable below not interactable. <see cref="IgnoreParentGroups"/> starts afresh from this group.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;
    bool interactable = true, blocksRaycasts = true, ignoreParentGroups;

    public float Alpha { get => alpha; set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
    public bool BlocksRaycasts { get => blocksRaycasts; set => blocksRaycasts = value; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Selectable.RefreshBelow(Transform);
        }
    }

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value) return;
            ignoreParentGroups = value;
            Selectable.RefreshBelow(Transform);
        }
    }

    protected override void OnEnable() => Selectable.RefreshBelow(Transform);
    protected override void OnDisable() => Selectable.RefreshBelow(Transform);
}
