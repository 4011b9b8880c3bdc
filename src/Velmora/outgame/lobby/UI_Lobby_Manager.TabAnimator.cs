/*
 * Builds the animator that CreateTabBtn_Func puts on each tab button. Its clips reach their
 * targets by child name, so the button's background and icon objects must carry the two path
 * constants as names. Each triggered state shares its name with its trigger, both taken from
 * UI_BottomTabBtn_Script.
 */
using Platform;

// The bottom tab's animator: one layer swaps the background between its normal and selected looks, another
// springs the icon when the tab is unlocked.
public sealed partial class UI_Lobby_Manager
{
    const string TabBgPathStr = "Bg";
    const string TabIconPathStr = "Icon";
    const string IdleStateStr = "Idle";
    const float UnlockClipSec = 0.5f;

    static Animator CreateTabAnimator_Func(SceneObject _tabObj)
    {
        var animator = _tabObj.AddComponent<Animator>();
        var normal = Velmora.UI.UI_Builder.Sprite_Func(Velmora.UI.UI_Builder.ButtonSheetPathStr, "Tab_Normal");
        var selected = Velmora.UI.UI_Builder.Sprite_Func(Velmora.UI.UI_Builder.ButtonSheetPathStr, "Tab_Selected");
        // One key at time 0 is enough, since the clip only has to put the sprite in place.
        animator.AddState(UI_BottomTabBtn_Script.DisabledTriggerStr,
            new AnimationClip("Tab_Disabled", 0.01f, [ClipCurve.Sprites(TabBgPathStr, new SpriteKey(0f, normal))]));
        animator.AddState(UI_BottomTabBtn_Script.SelectedTriggerStr,
            new AnimationClip("Tab_Selected", 0.01f, [ClipCurve.Sprites(TabBgPathStr, new SpriteKey(0f, selected))]));
        animator.AddAnyStateTransition(UI_BottomTabBtn_Script.DisabledTriggerStr, UI_BottomTabBtn_Script.DisabledTriggerStr);
        animator.AddAnyStateTransition(UI_BottomTabBtn_Script.SelectedTriggerStr, UI_BottomTabBtn_Script.SelectedTriggerStr);

        // A layer of its own lets the spring play while the background changes; the states and
        // transitions below must pass this index to belong to it.
        int layer = animator.AddLayer("Unlock");
        CurveKey[] rest = [new(0f, 1f)];
        // Swells to 1.35 at 0.15 s, dips to 0.9, then settles at 1, the resting scale, so
        // returning to idle causes no jump.
        CurveKey[] spring = [new(0f, 1f), new(0.15f, 1.35f), new(0.3f, 0.9f), new(0.4f, 1.08f), new(UnlockClipSec, 1f)];
        animator.AddState(IdleStateStr, new AnimationClip("Tab_Idle", 0.01f,
            [ClipCurve.Values(TabIconPathStr, ClipProperty.ScaleX, rest), ClipCurve.Values(TabIconPathStr, ClipProperty.ScaleY, rest)]), layer: layer);
        animator.AddState(UI_BottomTabBtn_Script.HighlightedTriggerStr, new AnimationClip("Tab_Unlock", UnlockClipSec,
            [ClipCurve.Values(TabIconPathStr, ClipProperty.ScaleX, spring), ClipCurve.Values(TabIconPathStr, ClipProperty.ScaleY, spring)]), layer: layer);
        animator.AddAnyStateTransition(UI_BottomTabBtn_Script.HighlightedTriggerStr, UI_BottomTabBtn_Script.HighlightedTriggerStr, layer: layer);
        // Needs no trigger: the icon goes back to idle once the 0.5 s clip has played through.
        animator.AddTransition(UI_BottomTabBtn_Script.HighlightedTriggerStr, IdleStateStr, null, 1f, layer);
        return animator;
    }
}
