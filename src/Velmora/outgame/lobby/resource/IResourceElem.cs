/// <summary>A counter of the lobby's resource bar as the bar opens and closes it.</summary>
public interface IResourceElem
{
    UI_Resource_Manager.ResourceData GetResourceData { get; }

    /// <summary>Stops following the quantity and hides the counter.</summary>
    void Deactivate_Func();
}
