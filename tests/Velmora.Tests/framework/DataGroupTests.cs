/*
 * Checks how a data group loaded from JSON finds its rows by key or index and in which order its
 * hooks run. Load deserialises the text, gives every row the group's trace list and then calls
 * Init_Func, which builds the row array from keyArr and runs the hooks. GetData_Func falls back to
 * the first row, whereas TryGetData_Func and IsContain_Func report a miss. JSON lacking the rows
 * or the keys must fail before a group exists.
 */
using Newtonsoft.Json;
using Platform;
using Velmora.DB.TableImporter;

namespace Velmora.Tests.Framework;

public class DataGroupTests
{
    sealed class Row : Data_C
    {
        public string Key = "";
        /// <summary>
        /// The list is kept out of the JSON and is null until Load sets it, which is why the hooks
        /// use a null-conditional call.
        /// </summary>
        [JsonIgnore] public List<string>? trace;

        public override void Init_Library_Func() => trace?.Add(Key + " library");

        public override void Init_Project_Func()
        {
            base.Init_Project_Func();
            trace?.Add(Key + " project");
        }
    }

    sealed class Group : DataGroup_C<Row>
    {
        [JsonIgnore] public List<string> trace = new();

        public override void Init_Library_Func() => trace.Add("group library");
        public override void Init_Project_Func() => trace.Add("group project");
    }

    const string ThreeRows = """
        { "dataDic": { "A": { "Key": "A" }, "B": { "Key": "B" }, "C": { "Key": "C" } }, "keyArr": ["A", "B", "C"] }
        """;

    static Group Load(string json)
    {
        var group = Json.Deserialize<Group>(json)!;
        // The rows must get the shared list before Init_Func, because their hooks run inside it.
        // With one list, the order between row hooks and group hooks can be compared.
        foreach (var row in group.dataDic.Values) row.trace = group.trace;
        group.Init_Func();
        return group;
    }

    /// <summary>
    /// Key matching is case-sensitive, so "a" does not find row "A" by itself and reaches it only
    /// through the fallback to the first row. Blank and null keys take the same fallback without
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("A", "A")]
    [InlineData("C", "C")]
    [InlineData("Z", "A")]
    [InlineData("a", "A")]
    [InlineData("", "A")]
    [InlineData("  ", "A")]
    [InlineData(null, "A")]
    public void A_key_the_table_lacks_gives_the_first_row(string? key, string expected)
    {
        Assert.Equal(expected, Load(ThreeRows).GetData_Func(key)?.Key);
    }

    /// <summary>
    /// The table has indexes 0 to 2, so 3 is the first one past the end. Negative indexes also give
    /// row "A".
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(2, "C")]
    [InlineData(3, "A")]
    [InlineData(-1, "A")]
    [InlineData(int.MinValue, "A")]
    public void An_index_outside_the_rows_gives_the_first_row(int index, string expected)
    {
        Assert.Equal(expected, Load(ThreeRows).GetData_Func(index)?.Key);
    }

    [Theory]
    [InlineData("B", true)]
    [InlineData("Z", false)]
    [InlineData("b", false)]
    [InlineData("", false)]
    [InlineData(" \t", false)]
    [InlineData(null, false)]
    public void Only_a_key_the_table_holds_is_found_and_a_blank_key_never(string? key, bool found)
    {
        var group = Load(ThreeRows);

        Assert.Equal(found, group.TryGetData_Func(key, out var row));
        Assert.Equal(found, group.IsContain_Func(key));
        // On a miss the out row is null, so a caller cannot mistake the first row for a match.
        Assert.Equal(found ? key : null, row?.Key);
    }

    [Fact]
    public void Init_lays_the_rows_out_in_import_order_running_each_rows_hooks_before_the_groups()
    {
        // The keys are deliberately not in alphabetical order, so a sorted layout would fail.
        // Index 1 is "A" here, where sorting would have put "B".
        var group = Load("""
            { "dataDic": { "C": { "Key": "C" }, "A": { "Key": "A" }, "B": { "Key": "B" } }, "keyArr": ["C", "A", "B"] }
            """);

        Assert.Equal(["C", "A", "B"], group.GetDataArr.Select(r => r.Key));
        Assert.Equal(3, group.GetDataNum);
        Assert.Equal(["C library", "C project", "A library", "A project", "B library", "B project", "group library", "group project"],
            group.trace);
        Assert.Same(group.GetDataDic["A"], group.GetData_Func(1));
    }

    [Fact]
    public void A_group_without_rows_answers_none()
    {
        var group = Load("""{ "dataDic": {}, "keyArr": [] }""");

        Assert.Null(group.GetData_Func("A"));
        Assert.Null(group.GetData_Func(0));
        Assert.False(group.TryGetData_Func("A", out _));
        Assert.Equal(0, group.GetDataNum);
        // The group's own hooks run even when there are no rows to initialise before them.
        Assert.Equal(["group library", "group project"], group.trace);
    }

    /// <summary>
    /// The three cases are a missing dataDic, a null dataDic and a missing keyArr. An empty
    /// dictionary or an empty array is accepted, as the test above shows.
    /// </summary>
    [Theory]
    [InlineData("""{ "keyArr": [] }""")]
    [InlineData("""{ "dataDic": null, "keyArr": [] }""")]
    [InlineData("""{ "dataDic": {} }""")]
    public void A_group_asset_without_its_rows_or_keys_is_refused(string json)
    {
        Assert.False(Json.TryDeserialize<Group>(json, out _, out var error));
        Assert.Contains("Required", error);
    }
}
