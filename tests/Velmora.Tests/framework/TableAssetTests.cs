/*
 * Exercises the table types that sit between stored data and game code, using small stand-alone
 * subclasses and no shipped tables. The server map is filled by Init_Func and then answers lookups
 * between keys, server IDs and rows. The inspector grid gets its cells from ReSize_Func, which has
 * to run after maxX or maxY changes. The last test reads a UI_C from JSON and asks it for the
 * sprite of a button type.
 */
using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.Framework;

public class TableAssetTests
{
    sealed class ServerRow(string key, int id) : IServerData
    {
        public int GetServerID => id;
        public string GetDataKey => key;
    }

    sealed class ServerTable(params ServerRow[] rows) : IServerDataGroup
    {
        public int GetDataNum => rows.Length;

        /// <summary>
        /// Returns true for any index within the array and throws beyond it, so callers have to
        /// stay below GetDataNum.
        /// </summary>
        public bool GetServerData_Func(int _index, [NotNullWhen(true)] out IServerData? _data)
        {
            _data = rows[_index];
            return true;
        }
    }

    sealed class RowsByKey : ServerDataContainer<string>
    {
        /// <summary>
        /// Builds the row text from the key, so a result such as "row Gold" shows that a lookup by
        /// ID 100 first found the key "Gold" and then came through this override.
        /// </summary>
        public override bool TryGetData_Func(string _key, [NotNullWhen(true)] out string? _data)
        {
            _data = _key.Length > 0 ? "row " + _key : null;
            return _data != null;
        }
    }

    [Fact]
    public void The_server_map_finds_keys_by_id_and_ids_by_key_and_rows_by_id()
    {
        var map = new RowsByKey();
        map.Init_Func(new ServerTable(new("Gold", 100), new("Gem", 200)));

        Assert.True(map.TryGetServerID_Func("Gem", out int id));
        Assert.Equal(200, id);
        Assert.True(map.TryGetKey_Func(100, out var key));
        Assert.Equal("Gold", key);
        Assert.False(map.TryGetKey_Func(300, out _));

        Assert.True(map.TryGetData_Func(100, out var row));
        Assert.Equal("row Gold", row);
        Assert.False(map.TryGetData_Func(300, out _));
    }

    [Theory]
    [InlineData("Gold", 100, "Gold", 200, "'Gold'")]
    [InlineData("Gold", 100, "Gem", 100, "server ID 100")]
    public void A_key_or_server_id_given_twice_is_refused_and_the_old_map_kept(string key1, int id1, string key2, int id2, string named)
    {
        var map = new RowsByKey();
        map.Init_Func(new ServerTable(new ServerRow("Old", 1)));

        // The first case repeats a key under two IDs, the second repeats an ID under two keys; the
        // message has to name whichever was repeated. The earlier map must survive the throw, so
        // Init_Func may not clear it before the new table is accepted.
        var error = Assert.Throws<InvalidDataException>(() => map.Init_Func(new ServerTable(new(key1, id1), new(key2, id2))));

        Assert.Contains(named, error.Message);
        Assert.True(map.TryGetKey_Func(1, out var kept));
        Assert.Equal("Old", kept);
    }

    sealed class Grid : InspectorTableData<string, string>
    {
        /// <summary>
        /// Numbers the generated cells "new0", "new1" and so on, so that a cell that was moved,
        /// lost or generated again can be told apart.
        /// </summary>
        int made;

        public override string OnGenerateData_Func() => "new" + made++;
        public override bool IsVaildDataKey_Func(string? _dataKey) => !string.IsNullOrEmpty(_dataKey);
    }

    [Fact]
    public void The_grid_counts_rows_from_the_bottom_and_a_resize_keeps_the_cells_that_fit()
    {
        var grid = new Grid { maxX = 2, maxY = 2 };
        // Setting the maximum sizes allocates nothing: both lengths stay 0 until ReSize_Func runs.
        Assert.Equal((0, 0), (grid.GetLengthX_Func(), grid.GetLengthY_Func()));
        grid.ReSize_Func();
        var old = new[] { grid.dataArrArr[0, 0], grid.dataArrArr[0, 1], grid.dataArrArr[1, 0], grid.dataArrArr[1, 1] };

        grid.maxX = 3;
        grid.maxY = 3;
        grid.ReSize_Func();

        Assert.Equal((3, 3), (grid.GetLengthX_Func(), grid.GetLengthY_Func()));
        Assert.Equal(old, new[] { grid.dataArrArr[0, 0], grid.dataArrArr[0, 1], grid.dataArrArr[1, 0], grid.dataArrArr[1, 1] });
        // Nine different texts mean four kept cells and five newly generated ones, with none
        // copied into two places.
        Assert.Equal(9, grid.dataArrArr.Cast<string>().Distinct().Count());
        // The second index is flipped on reading: with a height of 3, row 0 is stored at 3 - 1 - 0
        // = 2 and row 2 at 0.
        Assert.Equal(grid.dataArrArr[0, 2], grid.GetDate_Func(0, 0));
        Assert.Equal(grid.dataArrArr[2, 0], grid.GetDate_Func(2, 2));
        Assert.Equal("cell", grid.OnSelectData_Func("cell"));
    }

    [Theory]
    [InlineData(UI_C.BtnType.None, "Neutral")]
    [InlineData(UI_C.BtnType.Neutral, "Neutral")]
    [InlineData(UI_C.BtnType.Positive, "Positive")]
    [InlineData(UI_C.BtnType.Negetive, "Negative")]
    [InlineData((UI_C.BtnType)7, null)]
    public void Each_button_type_has_its_sprite_and_none_shares_the_neutral_one(UI_C.BtnType type, string? sprite)
    {
        using var scope = new ResourceScope();
        var demo = Path.Combine(RepoPaths.Content, "Sprites", "Demo.png");
        // The same picture is copied under three names, so the texture name is what tells which
        // sprite was chosen. None falls back to the neutral sprite, while the undefined value 7
        // gives null.
        foreach (var name in new[] { "Neutral", "Positive", "Negative" })
            File.Copy(demo, Path.Combine(scope.Root, name + ".png"));
        var ui = Json.Deserialize<UI_C>("""{ "btnSprite_Positive": "Positive", "btnSprite_Neutral": "Neutral", "btnSprite_Negetive": "Negative" }""")!;

        Assert.Equal(sprite, ui.GetBtnSprite_Func(type)?.Texture.Name);
    }
}
