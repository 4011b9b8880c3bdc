/*
 * Drives the back-key manager with simulated Escape presses in a headless host and checks which
 * subscriber gets the press. The constructor adds a manager to a scene object and initialises it
 * before a test subscribes anything. Popups subscribe under a text key and unsubscribe from inside
 * the callback, so successive presses work back through them from newest to oldest. Halts are
 * registered separately and suppress delivery while present.
 */
using Platform;
using static Velmora.BackKeySystem.BackKey_Manager;

namespace Velmora.Tests.Framework;

public sealed class BackKeyTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly BackKey_Manager backKey;

    public BackKeyTests()
    {
        backKey = new SceneObject(nameof(BackKey_Manager)).AddComponent<BackKey_Manager>();
        backKey.Init_Func(0);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A popup that closes itself (unsubscribes) when the back key reaches it.</summary>
    sealed class Popup(Velmora.BackKeySystem.BackKey_Manager _backKey, string _key) : IBackKey
    {
        public int backCount;
        public void Open() => _backKey.Subscribe_Back_Func(this, _key);
        public void ActivateByBackSystem_Func() { }
        /// <summary>
        /// Removes its own entry while the manager is still delivering the press, so delivery has
        /// to tolerate its subscribers changing mid-call.
        /// </summary>
        public void OnBackByBackSystem_Func(string _key2)
        {
            Assert.Equal(_key, _key2);
            backCount++;
            _backKey.Unsubscribe_Back_Func(this, _key);
        }
    }

    sealed class Halt : IHalt
    {
        public string GetKey => "Loading";
    }

    [Fact]
    public void Escape_closes_the_newest_popup_then_the_one_before()
    {
        var a = new Popup(backKey, "UI_A_Manager");
        var b = new Popup(backKey, "UI_B_Manager");
        a.Open();
        b.Open();

        host.TapKey(Key.Escape);
        Assert.Equal((0, 1), (a.backCount, b.backCount));
        // The first press made b unsubscribe, which leaves a as the newest entry, so the counts go
        // from (0, 1) to (1, 1).
        host.TapKey(Key.Escape);
        Assert.Equal((1, 1), (a.backCount, b.backCount));
        Assert.False(backKey.IsSubscribedKey_Func("UI_A_Manager"));
    }

    [Fact]
    public void Holding_escape_is_one_press()
    {
        var a = new Popup(backKey, "UI_A_Manager");
        var b = new Popup(backKey, "UI_B_Manager");
        a.Open();
        b.Open();
        // The key goes down and is not released. Were each frame a press, b would close on the
        // first and a on the second, giving (1, 1).
        host.SetKey(Key.Escape, true);
        host.RunFrames(5);
        Assert.Equal((0, 1), (a.backCount, b.backCount));
    }

    [Fact]
    public void A_halt_blocks_the_back_key_until_it_is_removed()
    {
        var a = new Popup(backKey, "UI_A_Manager");
        a.Open();
        var halt = new Halt();
        backKey.Subscribe_Halt_Func(halt);
        Assert.True(backKey.IsHalted_Func());
        Assert.True(backKey.IsHalted_Func(halt));
        // This other Halt returns the same GetKey text, "Loading", yet does not count as
        // registered: the query tells instances apart.
        Assert.False(backKey.IsHalted_Func(new Halt()));

        host.TapKey(Key.Escape);
        Assert.Equal(0, a.backCount);

        backKey.Unsubscribe_Halt_Func(halt);
        Assert.False(backKey.IsHalted_Func());
        // The blocked press left the popup subscribed, so this one still reaches it.
        host.TapKey(Key.Escape);
        Assert.Equal(1, a.backCount);
    }

    [Fact]
    public void With_nothing_open_the_back_key_does_nothing_and_the_game_keeps_running()
    {
        // Rules out a halt as the reason why the press has no effect.
        Assert.False(backKey.IsHalted_Func());
        host.TapKey(Key.Escape);
        Assert.False(host.Engine.Application.QuitRequested);
    }

    [Fact]
    public void A_second_subscription_under_a_key_keeps_the_first_entry()
    {
        var first = new Popup(backKey, "UI_Same");
        var second = new Popup(backKey, "UI_Same");
        first.Open();
        second.Open();

        // The newest subscriber has no entry of its own, so the press reaches nobody.
        backKey.OnBack_Func(true);
        Assert.Equal((0, 0), (first.backCount, second.backCount));
        // The lookup fails too, so false does not prove that nothing was subscribed under the key.
        Assert.False(backKey.TryGetLastSubscriber_Func(out _, out _));
    }

    [Fact]
    public void Unsubscribing_an_unknown_key_leaves_the_subscriber_and_the_last_unsubscribe_calls_the_hook()
    {
        var hook = new SceneObject("Hooked").AddComponent<CountingBackKey>();
        hook.Init_Func(0);
        var a = new Popup(hook, "UI_A_Manager");
        a.Open();

        // The key must match as well as the subscriber: a mismatch leaves the entry in place and
        // the hook uncalled.
        hook.Unsubscribe_Back_Func(a, "UI_Other");
        Assert.True(hook.TryGetLastSubscriber_Func(out var key, out var subscriber));
        Assert.Equal("UI_A_Manager", key);
        Assert.Same(a, subscriber);
        Assert.Equal(0, hook.unsubscribeAllCount);

        hook.Unsubscribe_Back_Func(a, "UI_A_Manager");
        Assert.Equal(1, hook.unsubscribeAllCount);
        Assert.False(hook.TryGetLastSubscriber_Func(out _, out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_key_is_not_reached(string _key)
    {
        var a = new Popup(backKey, _key);
        a.Open();
        // Opening with a blank key does not throw, but the lookup then fails and hands back null
        // for both values.
        Assert.False(backKey.TryGetLastSubscriber_Func(out var key, out var subscriber));
        Assert.Null(key);
        Assert.Null(subscriber);
        backKey.OnBack_Func(true);
        Assert.Equal(0, a.backCount);
    }

    [Fact]
    public void Clearing_empties_subscribers_and_halts()
    {
        new Popup(backKey, "UI_A_Manager").Open();
        backKey.Subscribe_Halt_Func(new Halt());
        backKey.OnClearSubscriber_Func();
        Assert.False(backKey.IsHalted_Func());
        Assert.False(backKey.IsSubscribedKey_Func("UI_A_Manager"));
        Assert.False(backKey.TryGetLastSubscriber_Func(out _, out _));
    }

    /// <summary>
    /// Replaces the exit step with nothing and counts calls of the unsubscribe-all hook, so a test
    /// can see when the last entry goes.
    /// </summary>
    sealed class CountingBackKey : Velmora.BackKeySystem.BackKey_Manager
    {
        public int unsubscribeAllCount;
        public override void OnExitApp_Func() { }
        public override void OnUnscribeAll_Func() => unsubscribeAllCount++;
    }
}
