using Platform;

namespace Velmora.Effect;

/// <summary>
/// One part of an effect that plays on its own object. To report done it sets <see cref="IsDone"/> and calls
/// the effect's callback with itself; reports come only between its activation and its deactivation.
/// </summary>
public abstract class Effect_Element_Script : Component
{
    /// <summary>Added to the effect's sorting layer to give this element's sorting order.</summary>
    public int sortingLayerOffset = 1;

    Action<Effect_Element_Script>? playDoneDel;
    bool isDone;
    bool isPlaying;

    public bool IsDone => isDone;

    public virtual void Init_Func(Action<Effect_Element_Script> _playDoneDel) => playDoneDel = _playDoneDel;

    public virtual void Activate_Func()
    {
        isPlaying = true;
        SceneObject.SetActive(true);
    }

    public abstract void SetSortingOrderElem_Func(int _order);

    public virtual void Deactivate_Func()
    {
        isPlaying = false;
        SceneObject.SetActive(false);
        isDone = false;
    }

    public void SetSortingOrder_Func(int _layer) => SetSortingOrderElem_Func(_layer + sortingLayerOffset);

    protected void ReportDone_Func()
    {
        if (!isPlaying) return;
        isDone = true;
        playDoneDel?.Invoke(this);
    }

    protected static void SetSortingOrder(SpriteRenderer[] _renderers, int _order)
    {
        foreach (var renderer in _renderers) renderer.SortingOrder = _order;
    }
}
