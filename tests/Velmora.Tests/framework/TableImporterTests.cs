/*
 * Pins down how CSV sheets become the JSON group assets that the game loads. Most tests build a
 * sheet as text, pass it to ImportSheet under the name "T" and check either the stored values or
 * the exact wording and place of the errors. The folder tests write sheets to a temporary folder
 * and check that ImportFolder writes every asset or, if any sheet is bad, none. The last test
 * drives the same import through Program.Run and its exit codes.
 */
using Newtonsoft.Json.Linq;
using Platform;
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Framework;

public class TableImporterTests
{
    /// <summary>A sheet of the key column and one column "v" of the type, with rows "A" onwards, each holding one cell.</summary>
    static string OneColumn(string type, params string[] cells)
    {
        // Three header rows come first, so the first cell lands in spreadsheet row 4. Column A is
        // left for markers, B holds the key and C is "v", which is why the errors below speak of
        // column C.
        var lines = new List<string> { "Column_Name,Key,v", "Column_KorName,키,값", $"Column_Type,String,{type}" };
        // Cells go in verbatim, so a caller has to add CSV quotes around one that contains a
        // comma. Keys count up from 'A': the third cell gets the key "C".
        lines.AddRange(cells.Select((cell, i) => $",{(char)('A' + i)},{cell}"));
        // The closing line feed lets a test append a further row directly to the result.
        return string.Join("\n", lines) + "\n";
    }

    static JObject Rows(string csv) => (JObject)JObject.Parse(TableImporter.ImportSheet("T", csv))["dataDic"]!;

    /// <summary>
    /// Goes through the parsed tree and prints it without indentation, so the expected JSON does
    /// not depend on how the importer lays out its file.
    /// </summary>
    static string ValueOf(string type, string cell) => Rows(OneColumn(type, cell))["A"]!["v"]!.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>
    /// Assert.Throws accepts this exact exception type, so a parsing exception that escapes the
    /// importer fails the test instead of passing as a reported fault.
    /// </summary>
    static string Error(string csv) => Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("T", csv)).Message;

    /// <summary>
    /// A blank cell gives the default of its type: 0, false, empty text, an empty list, or null for
    /// an asset. List items are trimmed, but a plain String keeps its spaces. Enumerations are
    /// stored as numbers and may be given as a name or a defined number. A parameter entry is split
    /// at its first colon, so "tag: x:y" has the value "x:y". A DateTimeTick holds .NET ticks:
    /// 2024-01-31 is 738,915 days after 0001-01-01, times 864,000,000,000 ticks a day, which makes
    /// 638422560000000000.
    /// </summary>
    [Theory]
    [InlineData("Int", "12", "12")]
    [InlineData("Int", "\"1,000\"", "1000")]
    [InlineData("Int", " -7 ", "-7")]
    [InlineData("Int", "", "0")]
    [InlineData("Float", "0.5", "0.5")]
    [InlineData("Float", "1e3", "1000.0")]
    [InlineData("Float", "", "0.0")]
    [InlineData("Bool", "TRUE", "true")]
    [InlineData("Bool", "F", "false")]
    [InlineData("Bool", "", "false")]
    [InlineData("String", "\" a, b \"", "\" a, b \"")]
    [InlineData("String", "", "\"\"")]
    [InlineData("List_Int", "\"1, 2,3\"", "[1,2,3]")]
    [InlineData("List_Int", "", "[]")]
    [InlineData("List_Float", "\"0.5,2\"", "[0.5,2.0]")]
    [InlineData("List_Bool", "\"T,0\"", "[true,false]")]
    [InlineData("List_String", "\"a, b c\"", "[\"a\",\"b c\"]")]
    [InlineData("list_string", "x", "[\"x\"]")]
    [InlineData("Asset:Sprite", "Sprites/Demo", "\"Sprites/Demo\"")]
    [InlineData("Asset:AudioClip", "", "null")]
    [InlineData("Enum:DirectionType", "Right", "2")]
    [InlineData("Enum:DirectionType", "-1", "-1")]
    [InlineData("Enum:Debug_C.PrintLogType", "Save", "536870912")]
    [InlineData("Enum:DirectionType", "", "0")]
    [InlineData("Nested:FloatParam", "\"a:1.5, b : 2\"", """[{"paramKey":"a","paramValue":1.5},{"paramKey":"b","paramValue":2.0}]""")]
    [InlineData("Nested:IntParam", "n:3", """[{"paramKey":"n","paramValue":3}]""")]
    [InlineData("Nested:BoolParam", "on:1", """[{"paramKey":"on","paramValue":true}]""")]
    [InlineData("Nested:StringParam", "tag: x:y", """[{"paramKey":"tag","paramValue":"x:y"}]""")]
    [InlineData("Nested:FloatParam", "", "[]")]
    [InlineData("DateTime", "2024-02-29 08:30", "\"2024-02-29T08:30:00\"")]
    [InlineData("DateTime", "", "\"0001-01-01T00:00:00\"")]
    [InlineData("DateTimeTick", "2024-01-31", """{"tick":638422560000000000}""")]
    [InlineData("DateTimeTick", "", """{"tick":0}""")]
    public void Each_column_kind_stores_its_cell_as_the_json_the_row_field_reads(string type, string cell, string json)
    {
        Assert.Equal(json, ValueOf(type, cell));
    }

    [Theory]
    [InlineData("1,234,567")]
    [InlineData("1234.5")]
    [InlineData("0")]
    [InlineData("")]
    public void Big_number_cells_are_read_with_the_big_number_parser(string cell)
    {
        // The expected value comes from ToInfinite itself, so the importer and the game must agree
        // on what a text means. A blank cell is left out of that and has to give the default
        // value.
        var expected = cell.Length == 0 ? default : cell.ToInfinite();
        // The added quotes keep "1,234,567" in one CSV cell; without them its commas would start
        // new columns.
        Assert.Equal(Json.Serialize(expected), ValueOf("Infinite", $"\"{cell}\""));
        // In a list the comma separates items, so "1000, 2500" is two numbers and not one with
        // digit grouping.
        Assert.Equal(Json.Serialize(new[] { new Infinite(1000), new Infinite(2500) }), ValueOf("List_Infinite", "\"1000, 2500\""));
        Assert.Equal(Json.Serialize(new[] { new { paramKey = "hp", paramValue = new Infinite(1500) } }),
            ValueOf("Nested:InfiniteParam", "hp:1500"));
    }

    /// <summary>
    /// Covers text of the wrong kind, values out of range and broken lists. 99999999999 is refused
    /// because it exceeds the largest 32-bit integer, 2147483647. List items and parameter entries
    /// are counted from 1, so the gap in "1,,2" is item 2. An undefined enumeration number such as
    /// 7 is refused, although -1 is accepted above.
    /// </summary>
    [Theory]
    [InlineData("Int", "abc", "'abc' is not an Int")]
    [InlineData("Int", "99999999999", "'99999999999' is not an Int")]
    [InlineData("Float", "NaN", "'NaN' is not a finite Float")]
    [InlineData("Bool", "yes", "'yes' is not a Bool")]
    [InlineData("Infinite", "12a", "'12a' is not a big number")]
    [InlineData("Infinite", "-5", "'-5' is not a big number (not negative")]
    [InlineData("List_Int", "\"1,,2\"", "item 2 of the list '1,,2' is empty")]
    [InlineData("List_Int", "\"1,x\"", "item 2 of the list: 'x' is not an Int")]
    [InlineData("List_Infinite", "\"5,-3\"", "item 2 of the list: '-3' is not a big number")]
    [InlineData("Asset:Sprite", "../Secret", "'../Secret' is not a resource path")]
    [InlineData("Asset:Sprite", "Sprites\\Demo", "is not a resource path")]
    [InlineData("Enum:DirectionType", "Sideways", "'Sideways' is not a member of DirectionType")]
    [InlineData("Enum:DirectionType", "7", "'7' is not a member of DirectionType")]
    [InlineData("Nested:FloatParam", "damage", "entry 1 'damage' is not key:value")]
    [InlineData("Nested:FloatParam", "\"a:1,b:x\"", "entry 2 ('b'): 'x' is not a finite Float")]
    [InlineData("DateTime", "31/01/2024", "'31/01/2024' is not a date")]
    public void A_bad_cell_is_an_error_naming_the_sheet_row_and_column(string type, string cell, string message)
    {
        // The blank first cell is valid for every type tried here and takes row 4, which puts the
        // bad cell in row 5. A wrong row count in the importer would therefore show up.
        var error = Error(OneColumn(type, "", cell));
        Assert.StartsWith("sheet 'T', row 5, column 'v' (C): ", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void Every_bad_cell_of_a_sheet_is_reported()
    {
        var error = Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("T", OneColumn("Int", "x", "1", "y")));
        // The cells sit in rows 4, 5 and 6. Row 6 is reported although row 4 has already failed,
        // so reading must go on after a bad cell and gather the errors.
        Assert.Equal([4, 6], error.Errors.Select(e => e.Row));
    }

    /// <summary>
    /// The cases run from faults in the header rows to faults in data rows and in the CSV quoting.
    /// Each pairs a complete sheet with the part of the message that gives the place. A column
    /// without a usable name is given by its letter alone. A quoted cell that is never closed
    /// swallows the rest of the text, yet is reported at row 4, where it opens.
    /// </summary>
    [Theory]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Integer\n", "sheet 'T', column 'v' (C): unknown column type 'Integer'")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Enum\n", "sheet 'T', column 'v' (C): a Enum column names one enumeration")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Enum:Nope\n", "unknown enumeration 'Nope'")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Asset:Model\n", "unknown asset class 'Model'")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Nested:Param\n", "unknown parameter record 'Param'")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Int:3\n", "a Int column takes nothing after its type")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,\n", "sheet 'T', column 'v' (C): the column has no type")]
    [InlineData("Column_Name,Key,\nColumn_KorName,,\nColumn_Type,String,Int\n", "sheet 'T', column C: the column has the type 'Int' but no name")]
    [InlineData("Column_Name,Key,v,v\nColumn_KorName,,,\nColumn_Type,String,Int,Int\n", "column 'v' (D): a second column of this name")]
    [InlineData("Column_Name,Key,2nd\nColumn_KorName,,\nColumn_Type,String,Int\n", "column '2nd' (C): a column name must be a field name")]
    [InlineData("Column_Name,Id,v\nColumn_KorName,,\nColumn_Type,String,Int\n", "the first column of the table must be 'Key' of type String")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,Int,Int\n", "the first column of the table must be 'Key' of type String")]
    [InlineData("Column_Name,Key,v\nColumn_Type,String,Int\n", "the header rows Column_KorName are missing")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\n,A,1\nColumn_Type,String,Int\n", "sheet 'T', row 4: the header row 'Column_Type' comes after data rows")]
    [InlineData("Column_Name,Key,v\nColumn_Name,Key,v\n", "sheet 'T', row 2: a second 'Column_Name' row")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Int\nnote,A,1\n", "sheet 'T', row 4, column A: the first column holds only")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Int\n,,1\n", "sheet 'T', row 4, column 'Key' (B): the row has no key")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Int\n,A,1,extra\n", "sheet 'T', row 4: the row has text beyond the 2 columns")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Int\n,A,\"1\n", "sheet 'T', row 4, column C: a quoted cell is never closed")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,Int\n,A,\"1\"2\n", "sheet 'T', row 4, column C: text follows the closing quote")]
    [InlineData("Column_Name,Key,v\nColumn_KorName,,\nColumn_Type,String,String\n,A,say \"hi\"\n", "sheet 'T', row 4, column C: a quote inside a cell")]
    public void A_malformed_sheet_is_an_error_saying_where(string csv, string message)
    {
        Assert.Contains(message, Error(csv));
    }

    /// <summary>
    /// The whole message is compared, so one fault may not bring a second with it. The key " A " is
    /// reported for its spaces and not as a repeat of "A", and a tab counts as a space.
    /// </summary>
    [Theory]
    [InlineData(",A,3\n", "sheet 'T', row 6, column 'Key' (B): the key 'A' appears twice (first at row 4)")]
    [InlineData(",,3\n", "sheet 'T', row 6, column 'Key' (B): the row has no key")]
    [InlineData(", A ,3\n", "sheet 'T', row 6, column 'Key' (B): the key ' A ' starts or ends with a space")]
    [InlineData(",C\t,3\n", "sheet 'T', row 6, column 'Key' (B): the key 'C\t' starts or ends with a space")]
    [InlineData(", B,3\n", "sheet 'T', row 6, column 'Key' (B): the key ' B' starts or ends with a space")]
    public void A_key_given_twice_missing_or_with_spaces_around_it_is_an_error_naming_the_sheet_row_and_column(string row, string message)
    {
        // The two cells fill rows 4 and 5 with the keys A and B, so the appended row is row 6.
        Assert.Equal(message, Error(OneColumn("Int", "1", "2") + row));
    }

    /// <summary>
    /// Shows that a missing header row does not end the check: the remaining header rows are still
    /// examined, and the missing one is listed first. Without a Column_Name row there is no name to
    /// quote, so the second case says just "column C".
    /// </summary>
    [Theory]
    [InlineData("Column_Name,Key,2nd\nColumn_KorName,,\n",
        "sheet 'T': the header rows Column_Type are missing", "sheet 'T', column '2nd' (C): a column name must be a field name")]
    [InlineData("Column_KorName,,\nColumn_Type,String,Integer\n",
        "sheet 'T': the header rows Column_Name are missing", "sheet 'T', column C: unknown column type 'Integer'")]
    [InlineData("Column_Name,Id,v\nColumn_Type,String,Int\n",
        "sheet 'T': the header rows Column_KorName are missing", "sheet 'T': the first column of the table must be 'Key'")]
    [InlineData("Column_Name,Key,v,v\nColumn_Type,String,Int,Int\n",
        "sheet 'T': the header rows Column_KorName are missing", "sheet 'T', column 'v' (D): a second column of this name")]
    public void A_missing_header_row_is_reported_with_the_faults_of_the_header_rows_that_are_there(string csv, string missing, string other)
    {
        var errors = Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("T", csv)).Errors.Select(e => e.ToString()).ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith(missing, errors[0]);
        Assert.StartsWith(other, errors[1]);
    }

    /// <summary>
    /// Four ways to break UTF-8: 0xE9 and 0xC3 open longer sequences that the following line feed
    /// cuts off, 0xFF occurs in no UTF-8 text, and 0xED 0xA0 0x80 would encode a surrogate.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xE9 })]
    [InlineData(new byte[] { 0xC3 })]
    [InlineData(new byte[] { 0xFF, 0xFE })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    public void A_sheet_that_is_not_utf8_writes_nothing_and_says_the_row_and_the_byte(byte[] bad)
    {
        // "café" saved as Latin-1 in the second line of a quoted cell: spreadsheet row 5, 83 bytes in.
        const int row = 5, offset = 83;
        using var temp = new TempFolder();
        var head = System.Text.Encoding.UTF8.GetBytes(OneColumn("String", "ok") + ",\"B\nx\",caf");
        Assert.Equal(offset, head.Length);
        temp.Write("sheets/Good.csv", OneColumn("Int", "1"));
        temp.Write("sheets/Latin.csv", [.. head, .. bad, .. "\n"u8]);
        var output = temp.File("out");

        var error = Assert.Throws<TableImportException>(() => TableImporter.ImportFolder(temp.File("sheets"), output));

        // Offset and hex value are those of the first offending byte, even where several follow
        // it.
        Assert.Equal($"sheet 'Latin', row {row}: the file is not UTF-8: the byte at offset {offset} (0x{bad[0]:X2}) is not part of a UTF-8 character (save the sheet as CSV UTF-8)",
            Assert.Single(error.Errors).ToString());
        // Good.csv is valid, yet not even the output folder may be created when another sheet
        // fails.
        Assert.False(Directory.Exists(output));
    }

    [Fact]
    public void Sheets_are_found_whatever_the_case_of_their_extension_and_one_sheet_in_two_files_is_an_error()
    {
        using var temp = new TempFolder();
        temp.Write("sheets/Hero.CSV", OneColumn("Int", "1"));
        temp.Write("sheets/Stage.Csv", OneColumn("Int", "2"));
        temp.Write("sheets/Notes.txt", "not a sheet");

        var result = TableImporter.ImportFolder(temp.File("sheets"), temp.File("out"));
        Assert.Equal(["DB_HeroDataGroup.json", "DB_StageDataGroup.json"], result.Written);

        // Needs a file system that keeps Hero.CSV and Hero.csv apart. Both would produce
        // DB_HeroDataGroup.json, so the importer has to refuse them instead of letting one
        // overwrite the other.
        temp.Write("sheets/Hero.csv", OneColumn("Int", "3"));
        var error = Assert.Throws<TableImportException>(() => TableImporter.ImportFolder(temp.File("sheets"), temp.File("again")));
        Assert.Equal("sheet 'Hero': two files hold this sheet ('Hero.CSV' and 'Hero.csv')", Assert.Single(error.Errors).ToString());
        Assert.False(Directory.Exists(temp.File("again")));
    }

    [Fact]
    public void A_sheet_name_a_class_cannot_carry_is_refused()
    {
        // The sheet has no data rows and is otherwise valid, which leaves the space in the name as
        // the fault.
        var error = Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("Hero list", OneColumn("Int"))).Message;
        Assert.StartsWith("sheet 'Hero list': a sheet name must be", error);
    }

    [Fact]
    public void Marked_rows_and_columns_blank_rows_and_the_first_column_are_left_out_and_names_are_joined()
    {
        // Combines what a sheet may contain without harm: a byte order mark, CRLF line ends,
        // header rows in another order, a column marked with @, a column with neither name nor
        // type, a row marked IGNORE_C, blank rows and a line break inside a quoted key.
        var csv = "\uFEFFColumn_Type,String,Int,String,,Float\r\n"
                  + "Column_Name,Key,hit points,@note,,move  speed\r\n"
                  + "Column_KorName,키,체력,메모,설명만,이동 속도\r\n"
                  + ",A,10,ignored,,1.5\r\n"
                  + "IGNORE_C,Gone,1,,,\r\n"
                  + ",,,,,\r\n"
                  + "\r\n"
                  + ",\"B\nline\",\"2\",,,\r\n";

        var json = JObject.Parse(TableImporter.ImportSheet("T", csv));

        // Runs of spaces in a column name become one underscore, so "move  speed" is stored as
        // move_speed. The blank cell of the second row still gets its field, with 0.0.
        Assert.Equal("""{"A":{"Key":"A","hit_points":10,"move_speed":1.5},"B\nline":{"Key":"B\nline","hit_points":2,"move_speed":0.0}}""",
            json["dataDic"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("""["A","B\nline"]""", json["keyArr"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void A_folder_with_a_bad_sheet_writes_nothing_and_reports_every_sheets_faults()
    {
        using var temp = new TempFolder();
        temp.Write("sheets/Good.csv", OneColumn("Int", "1"));
        temp.Write("sheets/Bad.csv", OneColumn("Int", "x"));
        temp.Write("sheets/Worse.csv", OneColumn("Bool", "maybe"));
        var output = temp.File("out");

        var error = Assert.Throws<TableImportException>(() => TableImporter.ImportFolder(temp.File("sheets"), output));

        // Both bad sheets appear in one exception, so a user can mend them in one pass.
        Assert.Equal(["Bad", "Worse"], error.Errors.Select(e => e.Sheet));
        Assert.False(Directory.Exists(output));
    }

    [Fact]
    public void A_folder_import_writes_one_asset_per_sheet_skips_marked_sheets_and_rewrites_only_changed_assets()
    {
        using var temp = new TempFolder();
        temp.Write("sheets/Hero.csv", OneColumn("Int", "1"));
        temp.Write("sheets/Stage.csv", OneColumn("Int", "2"));
        // The text has an unclosed quote and no header rows, so the import would fail if a sheet
        // marked with @ were parsed.
        temp.Write("sheets/@Draft.csv", "not a sheet at all \"");
        var output = temp.File("out");

        var first = TableImporter.ImportFolder(temp.File("sheets"), output);
        // Changing one sheet between two runs into the same folder separates the lists: Stage must
        // be written again, while Hero is reported as unchanged.
        temp.Write("sheets/Stage.csv", OneColumn("Int", "3"));
        var second = TableImporter.ImportFolder(temp.File("sheets"), output);

        Assert.Equal(["DB_HeroDataGroup.json", "DB_StageDataGroup.json"], first.Written);
        Assert.Equal(["@Draft"], first.SkippedSheets);
        Assert.Equal(["DB_StageDataGroup.json"], second.Written);
        Assert.Equal(["DB_HeroDataGroup.json"], second.Unchanged);
        Assert.Equal(["DB_HeroDataGroup.json", "DB_StageDataGroup.json"], Directory.GetFiles(output).Select(Path.GetFileName).Order());
        Assert.Equal(3, JObject.Parse(File.ReadAllText(Path.Combine(output, "DB_StageDataGroup.json")))["dataDic"]!["A"]!["v"]!.Value<int>());
    }

    [Fact]
    public void The_command_line_imports_with_or_without_the_command_name_and_refuses_bad_arguments()
    {
        using var temp = new TempFolder();
        temp.Write("sheets/Hero.csv", OneColumn("Int", "1"));
        temp.Write("bad/Hero.csv", OneColumn("Int", "x"));
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(0, Program.Run(["import", temp.File("sheets"), temp.File("a")], output, error));
        Assert.Equal(0, Program.Run([temp.File("sheets"), temp.File("b")], output, error));
        Assert.True(File.Exists(Path.Combine(temp.File("a"), "DB_HeroDataGroup.json")));
        Assert.True(File.Exists(Path.Combine(temp.File("b"), "DB_HeroDataGroup.json")));
        // Has to be checked before the failing runs below, because all runs share this writer.
        Assert.Equal("", error.ToString());

        Assert.Equal(1, Program.Run(["import", temp.File("bad"), temp.File("c")], output, error));
        Assert.Contains("sheet 'Hero', row 4, column 'v' (C): 'x' is not an Int", error.ToString());
        Assert.Contains("nothing was written", error.ToString());
        // Exit code 1 means the import itself failed, here because the sheet folder does not
        // exist; code 2 means the arguments could not be understood.
        Assert.Equal(1, Program.Run(["import", temp.File("none"), temp.File("c")], output, error));
        Assert.Equal(2, Program.Run([], output, error));
        // Two arguments are accepted above as sheet folder and output folder, but a leading
        // "import" is taken as the command name, which leaves the output folder missing.
        Assert.Equal(2, Program.Run(["import", temp.File("sheets")], output, error));
        Assert.Equal(2, Program.Run(["export", "x", "y"], output, error));
    }
}
