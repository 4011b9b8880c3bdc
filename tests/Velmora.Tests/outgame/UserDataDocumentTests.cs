/*
 * Pins down the saved player document. Golden files fix the exact text for a new and a populated
 * record, and reading that text back must serialise to the same text again. Further cases read
 * partial or odd documents over a new record's defaults. The last test starts a world from
 * unreadable text and checks that the text is kept in storage while a new player is saved in its
 * place.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform;

namespace Velmora.Tests.Outgame;

/// <summary>The saved document: its exact layout, its reading over a new record's defaults, and unreadable texts at start-up.</summary>
public sealed class UserDataDocumentTests
{
    static readonly DateTime Noon = new(2025, 3, 10, 12, 0, 0);

    /// <summary>
    /// Read from the repository tree, so an edit to a golden file counts without a copy step. The
    /// trailing newline is trimmed because the serialised text has none.
    /// </summary>
    static string Golden(string _name) => File.ReadAllText(Path.Combine(TestSupport.RepoPaths.Root, "tests", "Velmora.Tests", "outgame", _name)).TrimEnd('\n');

    /// <summary>Three currencies, two heroes with pieces, a warehouse with two equipped slots, three runes one locked, a cleared stage, energy and patrol times.</summary>
    static UserData Populated()
    {
        var data = new UserData { LangTypeID = 10, version = 1000, lastOffTime = new DateTimeTick(Noon), playtime = 5, isSfxOn = false, bgmVolumeMultiple = 0.5f };
        data.userEnergyData.currentQuantity = 22;
        data.userEnergyData.lastChargeTime = new DateTimeTick(Noon.AddSeconds(-280));
        data.userEnergyData.adDailyUsedCount = 2;
        data.userEnergyData.lastAdWatchTime = new DateTimeTick(Noon.AddMinutes(-5));
        data.userEnergyData.lastDailyResetTime = new DateTimeTick(Noon.Date);
        data.userEnergyData.gemDailyUsedCount = 1;
        // BuildMaterial is added with 0 on purpose, so the layout of an empty quantity is covered
        // next to a large and a small one.
        data.userWealthDataList.Add(new UserWealthData(WealthType.Gold, 1_234_567));
        data.userWealthDataList.Add(new UserWealthData(WealthType.Dia, 100));
        data.userWealthDataList.Add(new UserWealthData(WealthType.BuildMaterial, 0));
        data.userHeroDataGroup.heroDataList.Add(new UserHeroData(HeroType.Warrior, 3) { pieceCount = 22 });
        data.userHeroDataGroup.heroDataList.Add(new UserHeroData(HeroType.Archer, 1) { pieceCount = 5 });
        data.userStageData.highestClearStageKey = "Stage_2";
        data.userStageData.highestProgress = 0.25f;
        data.userStageData.currentStageAttemptCount = 3;
        data.userStrongholdData.level = 4;
        // A new record already has its warehouses and their slots, so entries are changed in place
        // instead of being added.
        var diamond = data.userStrongholdData.warehouseDataList[0];
        diamond.isUnlocked = true;
        // Four unlocked slots make index 3 the last usable one, and that slot is filled below.
        diamond.unlockedSlotCount = 4;
        // The slots refer to runes by user ID, not by list position. Runes 1 and 3, both of the
        // Diamond type, are created below; rune 2 is a Circle rune and stays unequipped.
        diamond.slotDataList[0].equippedUserRuneKey = 1;
        diamond.slotDataList[3].equippedUserRuneKey = 3;
        // Matches the highest rune ID below, so the record is consistent with three runes having
        // been created.
        data.userRuneDataGroup.runeCreateCounter = 3;
        data.userRuneDataGroup.ownedRuneList.Add(new UserRuneData(1, "Rune_1", WarehouseType.Diamond));
        data.userRuneDataGroup.ownedRuneList.Add(new UserRuneData(2, "Rune_2", WarehouseType.Circle) { isLocked = true });
        data.userRuneDataGroup.ownedRuneList.Add(new UserRuneData(3, "Rune_3", WarehouseType.Diamond));
        data.userOfflineRewardData.lastOfflineRewardTime = new DateTimeTick(Noon.AddHours(-1));
        data.userOfflineRewardData.immediateRewardCount = 1;
        data.userOfflineRewardData.lastDailyResetTime = new DateTimeTick(Noon.Date);
        return data;
    }

    [Fact]
    public void A_new_player_on_a_fixed_clock_is_written_exactly_as_the_golden_file_and_reads_back_the_same()
    {
        // The new record contains times taken from the clock, so the text can only match the
        // golden file when the clock is fixed.
        using var world = new UserWorld(_localNow: Noon);
        var text = Json.Serialize(world.Data);

        Assert.Equal(Golden("new-player.json"), text);
        // Comparing text again avoids the need for equality on the record types and covers
        // whatever is serialised.
        Assert.Equal(text, Json.Serialize(UserDataDocument.Read_Func(text)));
    }

    [Fact]
    public void A_populated_record_is_written_exactly_as_the_golden_file_and_reads_back_the_same()
    {
        var text = Json.Serialize(Populated());

        Assert.Equal(Golden("populated.json"), text);
        Assert.Equal(text, Json.Serialize(UserDataDocument.Read_Func(text)));
    }

    // Every object's keys in the golden file's order, so a moved key is named rather than shown as a long diff.
    static IEnumerable<string> KeyPaths(JToken _token, string _path)
    {
        if (_token is JObject obj)
            foreach (var property in obj.Properties())
            {
                yield return _path + "/" + property.Name;
                foreach (var inner in KeyPaths(property.Value, _path + "/" + property.Name)) yield return inner;
            }
        else if (_token is JArray array && array.Count > 0)
            foreach (var inner in KeyPaths(array[0], _path + "[0]")) yield return inner;
    }

    [Fact]
    public void Every_key_keeps_its_place_at_every_level()
    {
        var expected = KeyPaths(JToken.Parse(Golden("populated.json")), "").ToList();
        var actual = KeyPaths(JToken.Parse(Json.Serialize(Populated())), "").ToList();

        // Runs to the longer of the two lists, so an extra or missing key at the end is reported
        // against "(none)".
        for (int i = 0; i < Math.Max(expected.Count, actual.Count); i++)
        {
            var want = i < expected.Count ? expected[i] : "(none)";
            var got = i < actual.Count ? actual[i] : "(none)";
            Assert.True(want == got, $"key {i}: expected {want}, found {got}");
        }
    }

    /// <summary>
    /// Keys absent from the text keep the new record's defaults, and unknown keys are skipped. A
    /// saved list replaces the default one: one warehouse remains instead of six, yet it has six
    /// slots because its own slot list was not in the text. 1, 1.0 and "1" are all accepted as
    /// floats. Expected values are boxed and must match in type as well, hence 0L for the rune
    /// counter and 1f for the volumes.
    /// </summary>
    public static TheoryData<string, string, Func<UserData, object?>, object?> ReadCases => new()
    {
        { "no rune group", """{"playtime":1}""", d => (d.userRuneDataGroup.ownedRuneList.Count, d.userRuneDataGroup.runeCreateCounter, d.playtime), (0, 0L, 1) },
        { "an unknown key", """{"someday":{"x":1},"version":7}""", d => d.version, 7 },
        { "a saved warehouse list replaces the six", """{"userStrongholdData":{"warehouseDataList":[{"warehouseType":20,"isUnlocked":true,"unlockedSlotCount":3}]}}""",
            d => (d.userStrongholdData.level, d.userStrongholdData.warehouseDataList.Count, d.userStrongholdData.warehouseDataList[0].warehouseType,
                d.userStrongholdData.warehouseDataList[0].isUnlocked, d.userStrongholdData.warehouseDataList[0].slotDataList.Count), (1, 1, WarehouseType.Circle, true, 6) },
        { "a differing energy copy is not read", """{"userEnergyData":{"currentQuantity":5},"GetUserEnergyData":{"currentQuantity":99,"isEnergyMaxExpanded":true}}""",
            d => (d.userEnergyData.currentQuantity, d.userEnergyData.isEnergyMaxExpanded), (5, false) },
        { "whole-number and decimal floats", """{"bgmVolumeMultiple":1,"sfxVolumeMultiple":1.0,"userStageData":{"highestProgress":"1"}}""",
            d => (d.bgmVolumeMultiple, d.sfxVolumeMultiple, d.userStageData.highestProgress), (1f, 1f, 1f) },
        { "missing constructor keys give zero, false and null", """{"userWealthDataList":[{}],"userHeroDataGroup":{"heroDataList":[{"pieceCount":{"currentDigit":1,"values":{"_val1":7}}}]},"userRuneDataGroup":{"ownedRuneList":[{"isLocked":true}]}}""",
            d => (d.userWealthDataList[0].wealthType, d.userWealthDataList[0].quantity.IsEmpty, d.userHeroDataGroup.heroDataList[0].heroType, d.userHeroDataGroup.heroDataList[0].level,
                d.userRuneDataGroup.ownedRuneList[0].userRuneID, d.userRuneDataGroup.ownedRuneList[0].runeDataKey, d.userRuneDataGroup.ownedRuneList[0].isLocked),
            (WealthType.None, true, HeroType.None, 0, 0L, (string?)null, true) },
        { "the language fills the hidden field", """{"LangTypeID":10}""", d => d.LangTypeID, 10 },
    };

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void Reading_starts_from_a_new_record_and_applies_the_document(string _case, string _text, Func<UserData, object?> _read, object? _expected)
    {
        // Equals compares boxed tuples member by member without numeric conversion. The case name
        // is the failure message.
        Assert.True(Equals(_expected, _read(UserDataDocument.Read_Func(_text))), _case);
    }

    /// <summary>
    /// The texts cover broken syntax, a root that is not an object, a value of the wrong type, a
    /// quantity whose values are an array or missing, and text after the end of the document. Valid
    /// JSON is therefore not enough; it must also fit the record.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("""{"playtime":"long"}""")]
    [InlineData("""{"userWealthDataList":[{"wealthType":1,"quantity":{"values":[0,0,0,0,5]}}]}""")]
    [InlineData("""{"userWealthDataList":[{"wealthType":1,"quantity":{"currentDigit":1}}]}""")]
    [InlineData("""{"version":1} trailing""")]
    public void An_unreadable_save_is_kept_aside_and_a_new_player_saved_over_it(string _text)
    {
        using var world = new UserWorld(_stored: _text);

        Assert.Single(world.clock.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be read", StringComparison.Ordinal));
        var kept = Assert.Single(world.clock.Log.Lines, l => l.Message.Contains("it is kept under '", StringComparison.Ordinal)).Message;
        // The storage key is cut out of the log message: skip the 7 characters of "under '" and
        // drop the closing quote, which must be the message's last character.
        var side = kept[(kept.IndexOf("under '", StringComparison.Ordinal) + 7)..^1];
        // The rejected text is kept unchanged, so nothing the player had is lost when the new save
        // takes its place.
        Assert.Equal(_text, world.Storage.Get(side));
        // The new player's save is checked after one frame, by which time it has been written over
        // the unreadable text.
        world.clock.Run(1);
        var saved = UserDataDocument.Read_Func(world.Stored);
        Assert.Equal([(WealthType.Gold, new Infinite(200)), (WealthType.Dia, new Infinite(100)), (WealthType.BuildMaterial, default)],
            saved.userWealthDataList.Select(w => (w.wealthType, w.quantity)));
        Assert.Equal((30, 10), (saved.userEnergyData.currentQuantity, saved.LangTypeID));
    }
}
