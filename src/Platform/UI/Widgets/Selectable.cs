namespace Platform;

/// <summary>The tints a selectable gives its target graphic in each state, multiplying its colour.</summary>
public readonly record struct ColorTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorTints Default = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// A control the pointer works: interactable or not (also through every canvas group above), tinting its
/// target graphic (its own graphic unless set) by state: normal, highlighted under the pointer, pressed, disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true, hovered, pressed;
    Graphic? targetGraphic;
    ColorTints tints = ColorTints.Default;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by state; its own object's graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set
        {
            if (TargetGraphic is { } old) old.Tint = Color.White;
            targetGraphic = value;
            ApplyTint();
        }
    }

    public ColorTints Tints { get => tints; set { tints = value; ApplyTint(); } }

    /// <summary>Pressed by the pointer now.</summary>
    public bool IsPressed => pressed;

    /// <summary>Interactable itself and allowed by every canvas group above (up to one that ignores its parents).</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || !group.IsActiveAndEnabled) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        hovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        hovered = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        pressed = hovered = false;
        if (TargetGraphic is { } g) g.Tint = Color.White;
    }

    void ApplyTint()
    {
        if (TargetGraphic is not { } g) return;
        g.Tint = !IsInteractable() ? tints.Disabled : pressed ? tints.Pressed : hovered ? tints.Highlighted : tints.Normal;
    }

    /// <summary>A canvas group changed: the selectables at and below it look again at whether they are interactable.</summary>
    internal static void RefreshBelow(Transform root)
    {
        var components = root.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Selectable s && s.IsActiveAndEnabled) s.ApplyTint();
        for (int i = 0; i < root.ChildCount; i++) RefreshBelow(root.GetChild(i));
    }
}
