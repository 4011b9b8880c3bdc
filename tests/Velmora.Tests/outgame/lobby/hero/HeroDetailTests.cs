/*
 * Checks the numbers shown in a hero's detail view and in its level-up confirmation. OpenDetail
 * opens the hero tab and presses a card, after which the tests read the visible lines as plain
 * strings. Held levels must be given before that, whereas a level-up made while the view is open
 * has to reach it by itself.
 */
namespace Velmora.Tests.Outgame.Lobby.Hero;

public sealed class HeroDetailTests : IDisposable
{
    readonly HeroTabWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A hidden line becomes "-", so one comparison covers the texts, their order and which lines
    /// are switched off.
    /// </summary>
    List<string> Stats() => world.Detail.statElemArr
        .Select(e => e.SceneObject.ActiveSelf ? e.nameText!.Text + " " + e.valueText!.Text : "-").ToList();

    List<string> CompareLines() => world.Confirm.statCompareElemArr
        .Select(e => e.SceneObject.ActiveSelf ? $"{e.nameText!.Text} {e.beforeText!.Text} {e.afterText!.Text} {e.plusText!.Text}" : "-").ToList();

    void OpenDetail(HeroType _heroType)
    {
        world.Open();
        world.Card(_heroType).CallBtn_Click_Func();
    }

    [Theory]
    [InlineData(Velmora.FrameWork.LanguageCodeTable.English, "1.2s")]
    [InlineData(Velmora.FrameWork.LanguageCodeTable.Korean, "1.2초")]
    public void The_attack_interval_reads_in_the_language_seconds_and_the_range_tenfold(int _language, string _interval)
    {
        world.Users.common.SetLanguage_Func(_language, true, false);
        OpenDetail(HeroType.Warrior);

        var stats = world.Detail.statElemArr;
        Assert.Equal(_interval, stats[0].valueText!.Text);
        // The shown range is ten times the stored one, so 80 stands for 8.
        Assert.Equal("80", stats[1].valueText!.Text);
    }

    [Fact]
    public void Lines_past_the_hero_stats_are_hidden()
    {
        world.Give(HeroType.Archer, 1, 0, 200);
        OpenDetail(HeroType.Archer);

        Assert.Equal(["Attack Interval 0.9s", "Range 180", "Damage 9", "-", "-"], Stats());
    }

    [Fact]
    public void The_stats_follow_a_level_change()
    {
        OpenDetail(HeroType.Warrior);
        // Stats builds a new list of strings, so this copy keeps the old values after the
        // level-up: 18 before, then 18 × 1.1 = 19.8, shown as 19.
        var first = Stats();
        world.Users.hero.LevelUp_Func(HeroType.Warrior, true, false);

        Assert.Equal(["Attack Interval 1.2s", "Range 80", "Damage 18", "Area 16", "-"], first);
        // Level 2 multiplies the damage by 1.1; integers are shown truncated.
        Assert.Equal(["Attack Interval 1.2s", "Range 80", "Damage 19", "Area 16", "-"], Stats());
        Assert.Equal("Lv.2", world.Detail.levelText!.Text);
    }

    /// <summary>
    /// The increase is truncated on its own, not taken from the two shown numbers. At level 2 the
    /// damage goes from 19.8 to 21.78, shown as 19 and 21, and the difference of 1.98 reads (+1),
    /// not (+2).
    /// </summary>
    [Theory]
    // Level 1 has no rows of its own; level 5 has two rows on the damage, each a line; at level 30 nothing
    // changes any more, so its rows give no line.
    [InlineData(1, new[] { "-", "-", "-", "-" })]
    [InlineData(2, new[] { "Damage 19 21 (+1)", "-", "-", "-" })]
    [InlineData(5, new[] { "Damage 30 33 (+3)", "Damage 30 33 (+3)", "-", "-" })]
    [InlineData(30, new[] { "-", "-", "-", "-" })]
    public void The_confirmation_lists_the_parameters_the_next_level_changes(int _level, string[] _lines)
    {
        world.Give(HeroType.Warrior, _level, 0, 0);
        OpenDetail(HeroType.Warrior);

        // The confirmation compares the held level with the one after it, so it is opened from the
        // detail view without levelling up.
        world.Detail.CallBtn_LevelUp_Func();

        Assert.False(world.Confirm.IsDeactivate);
        Assert.Equal(_lines, CompareLines());
        Assert.False(world.Confirm.plusUi2!.ActiveSelf);
    }
}
