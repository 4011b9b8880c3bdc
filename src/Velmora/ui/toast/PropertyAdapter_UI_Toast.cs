namespace Velmora.UI;

/// <summary>Stands for the toast element in the editor: the element class the settings' toast module names.</summary>
public class PropertyAdapter_UI_Toast : Velmora.Example.PropertyAdapter
{
    public override string GetLibraryClassType =>
        LibraryRemocon.UtilityClassData.ToastSystemData.Instance?.GetUiClassNameStr ?? "";
}
