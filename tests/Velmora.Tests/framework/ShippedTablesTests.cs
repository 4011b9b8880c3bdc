/*
 * Guards the committed table assets from two sides. The first test imports the sheets again into a
 * temporary folder and compares the outcome with the committed files, names first and then text.
 * The second loads the FrameworkTest group through the database manager and checks that its JSON
 * fills the row class field by field. Neither test rewrites the assets; a stale one is replaced by
 * running the import command given in the failure message.
 */
using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Framework;

public class ShippedTablesTests
{
    static readonly string GroupFolder = Path.Combine(RepoPaths.Content, "DB");
    const string ImportCommand = "dotnet run --project tools/TableImport -- import content/sheets content/Resources/DB";

    [Fact]
    public void The_committed_group_assets_are_exactly_what_the_committed_sheets_import_to()
    {
        using var temp = new TempFolder();

        TableImporter.ImportFolder(RepoPaths.Sheets, temp.Path);

        // Directory.GetFiles promises no order, so both lists are sorted before the comparison in
        // sequence. The imported side has no name pattern, so a stray output file fails here too.
        var imported = Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order().ToArray();
        var committed = Directory.GetFiles(GroupFolder, "DB_*DataGroup.json").Select(Path.GetFileName).Order().ToArray();
        Assert.True(imported.SequenceEqual(committed),
            $"group assets [{string.Join(", ", committed)}] do not match the sheets' [{string.Join(", ", imported)}]; run {ImportCommand}");
        // The name check above has to come first: a file missing from GroupFolder would otherwise
        // throw in this loop instead of naming the import command.
        foreach (var file in imported)
        {
            var fresh = File.ReadAllText(Path.Combine(temp.Path, file!));
            // A checkout may turn line feeds into CRLF, so the committed text is normalised. The
            // fresh text is compared as written, so the importer itself has to emit plain line
            // feeds.
            var kept = File.ReadAllText(Path.Combine(GroupFolder, file!)).ReplaceLineEndings("\n");
            Assert.True(fresh == kept, $"content/Resources/DB/{file} differs from a fresh import of content/sheets; run {ImportCommand}");
        }
    }

    [Fact]
    public void The_shipped_test_group_loads_into_its_row_class_through_the_database()
    {
        using var scope = ResourceScope.Shipped();
        // The type is bound before Instance is read. The global:: prefix picks the class outside
        // any namespace, not the framework's class of the same name.
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        var db = Velmora.FrameWork.DataBase_Manager.Instance!;

        var group = db.LoadDataGroup_Func<DataGroup_C<FrameworkTestData>>("FrameworkTest")!;
        group.Init_Func();

        Assert.Equal(["A", "B", "C"], group.GetKeyArr);
        Assert.Equal(["A", "B", "C"], group.GetDataArr.Select(r => r.Key));
        Assert.False(group.IsContain_Func("Old"));

        var a = group.GetData_Func("A")!;
        Assert.Equal((1, 0.5f, 1.25f, true, "Alpha, the first"), (a.count, a.rate, a.move_speed, a.isOn, a.title));
        Assert.Equal(["fire"], a.tags);
        Assert.Equal([1], a.levels);
        Assert.Equal("1,234,567".ToInfinite(), a.price);
        Assert.Equal([new Infinite(1000)], a.prices);
        Assert.NotNull(a.icon?.Get());
        Assert.Equal(DirectionType.Left, a.side);
        IModuleParam<float> damage = a.floatParams.Single();
        Assert.Equal(("damage", 1.5f), (damage.GetParamKey, damage.GetParamValue));
        Assert.Equal(("count", 2), (a.intParams[0].GetParamKey, a.intParams[0].GetParamValue));
        Assert.True(a.boolParams[0].GetParamValue);
        Assert.Equal("fire", a.stringParams[0].GetParamValue);
        Assert.Equal(new Infinite(1000), a.infiniteParams[0].GetParamValue);
        Assert.Equal(new DateTime(2024, 1, 31), a.openAt);
        Assert.Equal(new DateTime(2024, 1, 31, 12, 0, 0).Ticks, a.endTick.tick);

        var b = group.GetData_Func("B")!;
        Assert.Equal("Say \"hi\"", b.title);
        Assert.Equal(["fire", "ice"], b.tags);
        Assert.Equal([true, false], b.flags);
        Assert.Equal("1,234.5".ToInfinite(), b.price);
        Assert.Null(b.icon);
        Assert.Equal(["damage", "range"], b.floatParams.Select(p => p.paramKey));

        var c = group.GetData_Func("C")!;
        // Row C pins the defaults: zero, false, empty text and empty lists instead of null.
        Assert.Equal((0, 0f, false, ""), (c.count, c.rate, c.isOn, c.title));
        Assert.Empty(c.tags);
        Assert.Empty(c.floatParams);
        Assert.True(c.price.IsEmpty);
        Assert.True(c.endTick.IsEmpty);
    }
}
