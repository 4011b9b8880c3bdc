using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        public sealed partial class DatabaseData
        {
            public sealed partial class TableImporterData
            {
                /// <summary>The import entry of one workbook: where it is and which of its sheets are imported.</summary>
                public sealed class TableImporterRemocon
                {
                    /// <summary>Sheets the editor is asked to forget.</summary>
                    public static readonly List<string> RemoveSheetList = new();

                    public int remoconID;
                    public string? tableNameStr;
                    public string? googleExcelUrl;
                    /// <summary>The local port of the sign-in redirect.</summary>
                    public int port = 8000;
                    /// <summary>The workbook's ID in the spreadsheet service.</summary>
                    public string? excelID;
                    /// <summary>The text asset naming the local file that holds the access token.</summary>
                    public Platform.AssetRef<SecretTextFileData>? accessToken;
                    public Dictionary<string, SheetRemocon> sheetRemoconDic = new();

                    /// <summary>A new entry is numbered after the entries of the held settings asset (0 without one).</summary>
                    public TableImporterRemocon() =>
                        remoconID = HeldInstance?.frameWorkData.databaseData.tableImporterData.remoconClassArr.Length ?? 0;

                    [JsonIgnore] public int GetPort => port;
                    [JsonIgnore] public string? GetExcelID => excelID;
                    [JsonIgnore] public int GetRemoconID => remoconID;
                    [JsonIgnore] public string? GetTableNameStr => tableNameStr;
                    [JsonIgnore] public Dictionary<string, SheetRemocon> GetSheetRemoconDic => sheetRemoconDic;

                    public bool TryGetSheetRemocon_Func(string _sheetName, out SheetRemocon? _sheetRemocon) =>
                        sheetRemoconDic.TryGetValue(_sheetName, out _sheetRemocon);

                    /// <summary>Adds every sheet not yet listed, switched on; listed sheets keep their switch.</summary>
                    public void SetSheetRemocon_Func<T>(Dictionary<string, T> _sheetDic)
                    {
                        foreach (var sheetName in _sheetDic.Keys)
                            if (!sheetRemoconDic.ContainsKey(sheetName)) sheetRemoconDic.Add(sheetName, new SheetRemocon());
                    }

                    /// <summary>Whether a sheet of the workbook is imported.</summary>
                    public sealed class SheetRemocon
                    {
                        public bool isImport = true;
                    }
                }

                /// <summary>An interface the generator makes for nested columns: its members and their kinds.</summary>
                public sealed class NestedInterfaceData
                {
                    public Dictionary<string, DB.TableImporter.ColumnType> memberDic = new();
                    public string? interfaceName;
                    public string? propertyImplementation;
                }

                /// <summary>How the sheet dictionary is written into the settings and read back.</summary>
                public interface ILibrary
                {
                    string? GetSerialize_Func(Dictionary<string, DB.TableImporter.SheetData> _sheetDataDic);
                    Dictionary<string, DB.TableImporter.SheetData>? GetDerialize_Func(string _json);
                }

                public interface IOverride
                {
                    bool IsOverride { get; }
                }

                /// <summary>The framework's way: the dictionary as JSON text.</summary>
                public sealed class LibraryClass : ILibrary, IOverride
                {
                    public bool IsOverride => false;

                    public string? GetSerialize_Func(Dictionary<string, DB.TableImporter.SheetData> _sheetDataDic) =>
                        Platform.Json.Serialize(_sheetDataDic);

                    public Dictionary<string, DB.TableImporter.SheetData>? GetDerialize_Func(string _json) =>
                        Platform.Json.Deserialize<Dictionary<string, DB.TableImporter.SheetData>>(_json);
                }

                /// <summary>Marks a project's own way, which replaces the framework's; both operations answer none.</summary>
                public sealed class OverrideClass : ILibrary, IOverride
                {
                    public bool IsOverride => true;

                    public string? GetSerialize_Func(Dictionary<string, DB.TableImporter.SheetData> _sheetDataDic) => null;

                    public Dictionary<string, DB.TableImporter.SheetData>? GetDerialize_Func(string _json) => null;
                }
            }
        }
    }
}
