/*
 * Checks which card keys the candidate pool offers for a given state of the battle. Each test
 * builds a ChoiceWorld, brings units into the wanted state with Apply or AddHero_Func, and
 * compares PoolKeys with the expected keys. Order counts in these comparisons: a unit's own cards
 * come in tier and letter order, and new-hero cards come last.
 */
namespace Velmora.Tests.Battle;

/// <summary>The three-choice's candidate pool over the shipped skill options, with the tower and heroes in a running battle.</summary>
public sealed class ChoicePoolTests
{
    /// <summary>Twelve options of tiers 1 to 3 with the three promotions (chains met), which leave the unit at grade 4.</summary>
    internal static void ToGrade4(ChoiceWorld _choice, HeroType _type)
    {
        string name = _type.ToString();
        // Tiers go upwards and U comes last in each, so every promotion follows its three picks: 3
        // x 4 = 12 options, and three promotions lift grade 1 to 4. The D options stay untaken.
        foreach (var tier in "123")
            foreach (var letter in "ABCU") _choice.Apply(_type, $"SO_{name}_{tier}{letter}");
    }

    static readonly string[] TowerTier1 = ["SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C", "SO_Tower_1D"];

    /// <summary>
    /// Each row holds a label, the options taken beforehand in order, and the keys expected in pool
    /// order.
    /// </summary>
    public static TheoryData<string, string[], string[]> TowerCases => new()
    {
        { "a fresh tower: its four tier-1 options", [], TowerTier1 },
        { "two picks: the two not taken", ["SO_Tower_1A", "SO_Tower_1B"], ["SO_Tower_1C", "SO_Tower_1D"] },
        { "three picks at grade 1: only the promotion", ["SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C"], ["SO_Tower_1U"] },
        // 2D needs 1A, which was taken.
        { "promoted to grade 2: the tier-1 option left and every tier-2 one", ["SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C", "SO_Tower_1U"],
            ["SO_Tower_1D", "SO_Tower_2A", "SO_Tower_2B", "SO_Tower_2C", "SO_Tower_2D"] },
        { "an unmet chain: 2D waits for 1A", ["SO_Tower_1B", "SO_Tower_1C", "SO_Tower_1D", "SO_Tower_1U"],
            ["SO_Tower_1A", "SO_Tower_2A", "SO_Tower_2B", "SO_Tower_2C"] },
    };

    [Theory]
    [MemberData(nameof(TowerCases))]
    public void A_unit_offers_the_options_not_taken_of_every_tier_it_reached_and_only_promotions_after_three_picks(string _case, string[] _taken, string[] _expected)
    {
        using var choice = new ChoiceWorld();
        choice.Apply(HeroType.Tower, _taken);
        // The label stands on both sides, so it cannot change the result but names the case when
        // the assertion fails.
        Assert.Equal((_case, string.Join(' ', _expected)), (_case, string.Join(' ', choice.PoolKeys())));
    }

    /// <summary>
    /// Options such as SO_Tower_1D are still untaken here, so the empty pool comes from the grade
    /// and not from a lack of options.
    /// </summary>
    [Fact]
    public void A_unit_at_grade_4_offers_nothing()
    {
        using var choice = new ChoiceWorld();
        ToGrade4(choice, HeroType.Tower);
        Assert.Equal(4, choice.Unit(HeroType.Tower).GetCurrentGrade_Func());
        Assert.Empty(choice.PoolKeys());
    }

    /// <summary>
    /// The tower takes a slot as well. With 3 slots, the tower and the Warrior leave one free, and
    /// both remaining heroes are offered for it; with 2 slots none is free.
    /// </summary>
    public static TheoryData<string, int, HeroType[], HeroType[], string[]> NewHeroCases => new()
    {
        { "a free slot: every owned hero not in the battle", 3, [HeroType.Warrior, HeroType.Archer, HeroType.Mage], [HeroType.Warrior],
            ["SO_Archer_New", "SO_Mage_New"] },
        { "the tower and one hero fill two slots", 2, [HeroType.Warrior, HeroType.Archer], [HeroType.Warrior], [] },
        { "no hero owned", 5, [], [], [] },
    };

    [Theory]
    [MemberData(nameof(NewHeroCases))]
    public void New_hero_cards_come_from_owned_heroes_out_of_the_battle_while_a_slot_is_free(string _case, int _slots, HeroType[] _owned, HeroType[] _joined, string[] _expected)
    {
        using var choice = new ChoiceWorld(_slots, _owned);
        foreach (var hero in _joined) choice.Heroes.AddHero_Func(hero, true);
        // The tower's own cards are in the pool too and are filtered out here.
        var newHeroCards = choice.PoolKeys().Where(k => k.EndsWith("_New")).ToArray();
        Assert.Equal((_case, string.Join(' ', _expected)), (_case, string.Join(' ', newHeroCards)));
    }

    [Fact]
    public void Every_unit_in_list_order_offers_its_own_cards_then_the_new_hero_cards()
    {
        using var choice = new ChoiceWorld(3, [HeroType.Warrior, HeroType.Archer]);
        choice.Heroes.AddHero_Func(HeroType.Warrior, true);
        // Three picks at grade 1 reduce the Warrior to its promotion, while the untouched tower
        // still offers all four options.
        choice.Apply(HeroType.Warrior, "SO_Warrior_1A", "SO_Warrior_1B", "SO_Warrior_1C");
        Assert.Equal([.. TowerTier1, "SO_Warrior_1U", "SO_Archer_New"], choice.PoolKeys());
    }
}
