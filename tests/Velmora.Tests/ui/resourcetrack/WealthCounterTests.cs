/*
 * Checks what the currency widgets write to their text as a store changes and frames pass. Tests
 * on int quantities start IntWealthUserSystem; those on the game's big-number store call
 * world.Start() instead, and both kinds take their frames from world.clock. The store comes first,
 * then a widget built by Counter or Preview, then its activation, which shows the current amount
 * if the quantity type fits. Later changes of its currency reach the text until the widget is
 * closed or disabled.
 */
using Platform;
using Velmora.Tests.Outgame;
using Velmora.UI;
using Velmora.UI.ResourceTrack;

namespace Velmora.Tests.UI.ResourceTrack;

/// <summary>
/// The framework's currency counters and the int currency label: the big-number counter over the game's store,
/// the int counter and the label over an int store, at 1/60 s a frame over the shipped tables.
/// </summary>
public sealed class WealthCounterTests : IDisposable
{
    /// <summary>
    /// Left unstarted because the int tests bring up a user system of their own; tests on the
    /// game's store start it themselves.
    /// </summary>
    readonly UserWorld world = new(_isStarted: false);

    public void Dispose() => world.Dispose();

    static T Counter<T>(WealthType _wealthType) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name, new RectTransform());
        var icon = new SceneObject("Icon", new RectTransform(), obj.Transform).AddComponent<Image>();
        var text = new SceneObject("Text", new RectTransform(), obj.Transform).AddComponent<UIText>();
        var counter = obj.AddComponent<T>();
        // The three fields belong to the generic base class, and T is known just as a Component,
        // so the quantity type has to be matched here. A widget of a third quantity type would
        // come back with nothing wired.
        switch (counter)
        {
            case WealthElem_Script<int> c: (c.wealthType, c.iconImg, c.quantityText) = (_wealthType, icon, text); break;
            case WealthElem_Script<Infinite> c: (c.wealthType, c.iconImg, c.quantityText) = (_wealthType, icon, text); break;
        }
        return counter;
    }

    /// <summary>The numbers the text shows over the next frames, one a frame.</summary>
    List<int> Shown(UIText _text, int _frames)
    {
        var shown = new List<int>();
        for (int i = 0; i < _frames; i++)
        {
            world.clock.Run(1);
            // Reads "12,345" as 12345; a short form such as "1B" would throw, so this suits the
            // int counter alone.
            shown.Add(int.Parse(_text.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture));
        }
        return shown;
    }

    [Fact]
    public void The_int_counter_counts_on_from_the_number_shown_when_a_second_change_comes_and_ends_at_the_last()
    {
        var users = IntWealthUserSystem.Start_Func();
        users.wealth.SetData_Func(WealthType.Gold, 100);
        var counter = Counter<WealthElem_Int_Script>(WealthType.Gold);
        counter.Activate_Func();
        Assert.Equal("100", counter.quantityText!.Text);

        users.wealth.TryOnEarn_Func(WealthType.Gold, 150, false, true);
        var first = Shown(counter.quantityText, 12);
        users.wealth.TryOnEarn_Func(WealthType.Gold, 150, false, true);
        var second = Shown(counter.quantityText, 40);

        // The target is 250 here, so this proves that the second change arrives in the middle of a
        // count; after a finished count the next check would prove nothing.
        Assert.InRange(first[^1], 101, 249);
        // No jump back to 100 or on to 250 at the second change: the count carries on from where it stood.
        Assert.InRange(second[0], first[^1], first[^1] + 20);
        // Equal to its own sorted copy, so the number does not fall on the way to 400.
        Assert.Equal(second.Order(), second);
        Assert.Equal("400", counter.quantityText.Text);
        Assert.Equal(400, counter.prevQuantity);
        Assert.Equal(400, second[^1]);
    }

    [Fact]
    public void The_int_counter_sets_its_first_value_at_once_and_follows_only_its_own_currency_until_closed()
    {
        var users = IntWealthUserSystem.Start_Func();
        users.wealth.SetData_Func(WealthType.Dia, 12_345);
        var counter = Counter<WealthElem_Int_Script>(WealthType.Dia);
        counter.Activate_Func();
        Assert.Equal("12,345", counter.quantityText!.Text);

        users.wealth.TryOnEarn_Func(WealthType.Gold, 5, false, true);
        // As many frames as the test above gives a count to finish, so a wrongly followed change
        // would have shown by now.
        world.clock.Run(40);
        Assert.Equal("12,345", counter.quantityText.Text);

        counter.Deactivate_Func(false);
        users.wealth.TryOnEarn_Func(WealthType.Dia, 5, false, true);
        world.clock.Run(40);
        Assert.Equal("12,345", counter.quantityText.Text);
    }

    // The framework's own units, without the game's: A for thousands, B for millions.
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_234_567, "1B")]
    public void The_big_number_counter_shows_each_value_at_once_in_its_short_form(int _quantity, string _shown)
    {
        world.Start();
        // Set before the counter exists, so 20 is its opening value and the later amount is a
        // change.
        world.users.wealth.SetQuantity_Func(WealthType.Gold, 20, false, false);
        var counter = Counter<WealthElem_Infinite_Script>(WealthType.Gold);
        counter.Activate_Func();
        Assert.Equal("20", counter.quantityText!.Text);

        world.users.wealth.SetQuantity_Func(WealthType.Gold, _quantity, true, false);
        // Read before a frame has run, because this counter does not count up. The 40 frames after
        // it show that no count follows either.
        Assert.Equal(_shown, counter.quantityText.Text);
        world.clock.Run(40);
        Assert.Equal(_shown, counter.quantityText.Text);
    }

    [Fact]
    public void A_counter_over_a_store_of_another_quantity_type_follows_nothing()
    {
        world.Start();
        var counter = Counter<WealthElem_Int_Script>(WealthType.Gold);
        // A marker that no amount would produce, so a single write by the counter would show.
        counter.quantityText!.Text = "as built";
        counter.Activate_Func();
        world.users.wealth.TryOnEarn_Func(WealthType.Gold, 10, false, true);
        Assert.Equal("as built", counter.quantityText.Text);
    }

    static WealthPreview_Script Preview(WealthType _wealthType, string _lczKey = "")
    {
        var obj = new SceneObject(nameof(WealthPreview_Script), new RectTransform());
        // Off while the fields are filled in; switching the object on in the test is what makes
        // the label read its currency.
        obj.SetActive(false);
        var preview = obj.AddComponent<WealthPreview_Script>();
        preview.wealthType = _wealthType;
        preview.quantityText = new SceneObject("Text", new RectTransform(), obj.Transform).AddComponent<UIText>();
        preview.iconTrf = new SceneObject("Icon", new RectTransform(), obj.Transform).Transform;
        preview.lczFormat.lczKey = _lczKey;
        return preview;
    }

    /// <summary>
    /// Runs 8 frames and looks after each one, since the icon can be back at scale 1 by the last.
    /// Calling it moves the clock on, even where the expected answer is false.
    /// </summary>
    bool Punched(Transform _trf)
    {
        bool moved = false;
        for (int i = 0; i < 8; i++)
        {
            world.clock.Run(1);
            moved |= MathF.Abs(_trf.LocalScale.X - 1f) > 0.01f;
        }
        return moved;
    }

    [Fact]
    public void The_label_shows_its_currency_while_enabled_and_punches_its_icon_on_each_change_of_it()
    {
        var users = IntWealthUserSystem.Start_Func();
        users.wealth.SetData_Func(WealthType.Gold, 1_234);
        var preview = Preview(WealthType.Gold);

        preview.SceneObject.SetActive(true);
        Assert.Equal("1,234", preview.quantityText!.Text);
        Assert.False(Punched(preview.iconTrf!));

        users.wealth.TryOnEarn_Func(WealthType.Gold, 1_000, false, true);
        Assert.Equal("2,234", preview.quantityText.Text);
        Assert.True(Punched(preview.iconTrf!));
        // Lets the punch die away; what is left of it would otherwise count as a reaction to Dia.
        world.clock.Run(30);

        users.wealth.TryOnEarn_Func(WealthType.Dia, 7, false, true);
        Assert.Equal("2,234", preview.quantityText.Text);
        Assert.False(Punched(preview.iconTrf!));

        preview.SceneObject.SetActive(false);
        users.wealth.TryOnEarn_Func(WealthType.Gold, 1, false, true);
        Assert.Equal("2,234", preview.quantityText.Text);
    }

    [Fact]
    public void The_label_with_a_format_writes_it_in_the_language_and_rewrites_it_when_the_language_changes()
    {
        var users = IntWealthUserSystem.Start_Func();
        users.GetCommon.SetLanguage_Func(Velmora.FrameWork.LanguageCodeTable.English, false, false);
        users.wealth.SetData_Func(WealthType.Gold, 5_000);
        var preview = Preview(WealthType.Gold, "Lo_StageProgress");

        preview.SceneObject.SetActive(true);
        Assert.Equal("Best 5,000%", preview.quantityText!.Text);

        // The amount is still 5,000, yet the icon punches below: a language change alone sets it
        // off.
        users.GetCommon.SetLanguage_Func(Velmora.FrameWork.LanguageCodeTable.Korean, true, false);
        Assert.Equal("최고 기록 5,000%", preview.quantityText.Text);
        Assert.True(Punched(preview.iconTrf!));

        preview.SceneObject.SetActive(false);
        // The label is off by now and keeps the Korean text: it follows the language, like the
        // currency, just while enabled.
        users.GetCommon.SetLanguage_Func(Velmora.FrameWork.LanguageCodeTable.English, true, false);
        Assert.Equal("최고 기록 5,000%", preview.quantityText.Text);
    }

    [Fact]
    public void The_label_over_the_games_big_number_store_keeps_the_text_it_was_given()
    {
        world.Start();
        var preview = Preview(WealthType.Gold);
        preview.quantityText!.Text = "as built";

        preview.SceneObject.SetActive(true);
        world.users.wealth.TryOnEarn_Func(WealthType.Gold, 10, false, true);
        Assert.Equal("as built", preview.quantityText.Text);
    }
}
