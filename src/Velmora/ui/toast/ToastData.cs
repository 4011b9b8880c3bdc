namespace Velmora.UI;

/// <summary>A toast that is up, and whether it blocks touches while it is.</summary>
public readonly record struct ToastData(UI_BaseToast_Script toastClass, bool isTouchBlock);
