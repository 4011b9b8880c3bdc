/*
 * Builds a dimmed popup window in code and ties its open state to the back key. Create_Func
 * assembles the objects and attaches the component; opening subscribes it to the back-key manager,
 * and a back press calls Deactivate_Func, whose completion unsubscribes it.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora.Desktop.Shell;

/// <summary>
/// A test popup: a window over a dim with its title and a hint. While open it listens to the back key under its
/// object's name, so Escape closes the newest popup first.
/// </summary>
sealed class ShellPopup : UI_Script, Velmora.BackKeySystem.BackKey_Manager.IBackKey
{
    static readonly Vector2 WindowSize = new(820f, 560f);

    /// <summary>
    /// Read at both subscribing and unsubscribing, so renaming the object while the popup is open
    /// would make the two keys differ.
    /// </summary>
    public string GetKey => SceneObject.Name;

    public static ShellPopup Create_Func(Transform _parent, string _name, string _titleLczKey, Vector2 _offset)
    {
        var root = UI_Builder.Stretched_Func(_name, _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        group.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.3f);
        var window = UI_Builder.Rect_Func("Window", group.Transform, new Vector2(0.5f, 0.5f), _offset, WindowSize);
        UI_Builder.Sliced_Func(window.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Window");
        var header = UI_Builder.Rect_Func("Header", window, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(640f, 120f));
        UI_Builder.Sliced_Func(header.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Header");
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), _titleLczKey, 56, Color.White);
        // Anchored at 0.4 of the window's height: 0.4 × 560 = 224 units above its bottom edge.
        var hint = UI_Builder.Rect_Func("Hint", window, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(700f, 160f));
        UI_Builder.LczText_Func(hint.SceneObject, ShellText.PopupHint, 48, Color.FromBytes(230, 224, 200));

        // groupObj is set before AddComponent, so the component already has its group when it
        // joins the root.
        var popup = new ShellPopup { groupObj = group };
        root.AddComponent(popup);
        return popup;
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        global::BackKey_Manager.Instance?.Subscribe_Back_Func(this, GetKey);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        // The initial deactivation comes with no subscription to undo, so only a real close
        // unsubscribes.
        if (!_isInit) global::BackKey_Manager.Instance?.Unsubscribe_Back_Func(this, GetKey);
        base.DeactivateDone_Func(_isInit);
    }

    public void ActivateByBackSystem_Func() => Activate_Func();

    public void OnBackByBackSystem_Func(string _key) => Deactivate_Func();
}
