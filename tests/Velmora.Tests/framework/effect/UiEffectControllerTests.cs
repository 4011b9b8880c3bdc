/*
 * Checks when and where a UI effect controller plays a pooled effect named by a string key. The
 * constructor pools one effect under Key and builds a scaled panel with the controller and a child
 * pivot. Each test fills effectControlDataDic, triggers the controller directly or through an
 * animation event, and reads the outcome from the static list of live effects.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;
using BeginType = Velmora.Effect.UI_EffectController_Script.BeginType;

namespace Velmora.Tests.Framework.Effect;

public sealed class UiEffectControllerTests : IDisposable
{
    const string Key = "UI_Effect_Glow";

    readonly EffectFixture fx = new();
    readonly UI_EffectController_Script controller;
    readonly Transform pivot;

    public UiEffectControllerTests()
    {
        // The setup casts setPosClass, so the fixture must have given the effect an
        // Effect_SetPos_Trf_Script before this callback runs.
        fx.Pool<Effect_OneShot_StringKey_Script>(Key, _setup: e =>
        {
            (e.poolingKey, e.isSelfDeactivate) = (Key, false);
            ((Effect_SetPos_Trf_Script)e.setPosClass!).space = Space.Local;
        }, _elements: EffectFixture.Particle);
        var panel = new SceneObject("Panel", new RectTransform());
        panel.Transform.LocalScale = new Vector3(2, 2, 2);
        controller = panel.AddComponent<UI_EffectController_Script>();
        pivot = new SceneObject("Pivot", new RectTransform(), panel.Transform).Transform;
        pivot.LocalPosition = new Vector3(10, 20, 0);
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Null means nothing is playing. More than one live effect makes SingleOrDefault throw, so a
    /// double play fails the test too.
    /// </summary>
    Effect_Script? Played => Effect_Script.EffectClassList.SingleOrDefault();

    /// <summary>
    /// Activate plays while the panel is still closed and Deactivate while it is still open, so the
    /// begin type names the change about to happen. For example, Activate with an open panel plays
    /// nothing. Always and None play in the states listed.
    /// </summary>
    [Theory]
    [InlineData(BeginType.Activate, false, true)]
    [InlineData(BeginType.Activate, true, false)]
    [InlineData(BeginType.Deactivate, true, true)]
    [InlineData(BeginType.Deactivate, false, false)]
    [InlineData(BeginType.Always, true, true)]
    [InlineData(BeginType.None, false, true)]
    public void An_effect_plays_only_in_the_panel_state_its_begin_type_names(BeginType _beginType, bool _isPanelOpen, bool _isPlayed)
    {
        var panel = new SceneObject("Owner", new RectTransform()).AddComponent<Velmora.UI.UI_Script>();
        panel.isActive = _isPanelOpen;
        controller.effectControlDataDic[Key] = new() { uiData = new() { uiClass = panel, beginType = _beginType } };

        controller.CallAni_EffectController_Func(Key);

        Assert.Equal(_isPlayed, Played != null);
    }

    [Fact]
    public void Without_a_panel_the_effect_plays_at_the_pivot_with_a_uniform_scale()
    {
        // uiData names no uiClass here. Deactivate with a closed panel would play nothing, so the
        // effect appearing shows that the state check is skipped when there is no panel.
        controller.effectControlDataDic[Key] = new() { pivotTrf = pivot, uiData = new() { beginType = BeginType.Deactivate } };

        controller.CallAni_EffectController_Func(Key);

        var effect = Assert.IsAssignableFrom<Effect_Script>(Played);
        Assert.Same(pivot, effect.Transform.Parent);
        Assert.Equal(pivot.Position, effect.Transform.Position);
        Assert.Equal(new Vector3(0.005f, 0.005f, 0.005f), effect.GetScale_Func());
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("UI_Effect_NoPool")]
    [InlineData("UI_Effect_NoEntry")]
    public void A_blank_key_a_key_without_a_pool_or_without_an_entry_plays_nothing(string _key)
    {
        // This key gets a pool but no entry, and the next line gives the other key an entry but no
        // pool. Each of the two therefore lacks exactly one of the things needed to play.
        fx.Pool<Effect_OneShot_StringKey_Script>("UI_Effect_NoEntry", _setup: e => e.poolingKey = "UI_Effect_NoEntry");
        controller.effectControlDataDic["UI_Effect_NoPool"] = new();

        controller.CallAni_EffectController_Func(_key);

        Assert.Empty(Effect_Script.EffectClassList);
    }

    [Fact]
    public void A_panel_clip_event_names_the_effect_to_play()
    {
        // The entry has no pivot, which is why the effect is expected under the controller's own
        // transform.
        controller.effectControlDataDic[Key] = new();
        var anim = controller.AddComponent<Platform.Animation>();
        // The event fires 0.05 seconds into the clip and carries Key as its string argument, the
        // same key a direct call would pass.
        anim.DefaultClip = new AnimationClip("Open", 0.2f, [ClipCurve.Values("", ClipProperty.Alpha, new CurveKey(0f, 1f), new CurveKey(0.2f, 1f))],
            [new AnimationEvent(0.05f, UI_EffectController_Script.AniEvtFuncNameStr, Key)]);

        fx.host.RunUntil(() => Played != null, 30);

        Assert.Same(controller.Transform, Played!.Transform.Parent);
    }
}
