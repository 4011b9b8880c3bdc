using Newtonsoft.Json;
using Platform;
using Velmora.DB.TableImporter;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        public sealed partial class DatabaseData
        {
            /// <summary>
            /// The table importer settings: the workbook and sheet conventions, the folders and class-name rules of
            /// the generated tables, the import entries of the workbooks and the library table records.
            /// </summary>
            public sealed partial class TableImporterData
            {
                public const string KorStr = "테이블 임포터";
                public const string GetStep1 = "1_구글 접근 권한";
                public const string GetStep2 = "2_구글 엑셀 다운로드";
                public const string GetStep3 = "3_엑셀에서 Json으로";
                public const string GetStep4 = "4_스크립트 생성 및 데이터 임포트";
                public const string OptionStep4 = "선택/4_스크립트 생성 및 데이터 임포트";
                public const string LibraryTableDataStr = "라이브러리 테이블 데이터";
                public const string OptionStep4S_LibraryTableData = "선택/4_스크립트 생성 및 데이터 임포트/라이브러리 테이블 데이터";
                public const string OptionS = "선택/";
                public const string Bug_DictionarySerialize = "딕셔너리 직렬화 방법을 정의해야 합니다.";
                public const string OnTableImportingStr = "갱신 가주왁!!!";
                public const string NotifyStr = "알림";
                const string InitErrorStr = "초기화 오류";
                const string Separator = "/";
                const string ResourcesStr = "Resources";
                const string ExcelExtension = ".xlsx";

                public string scriptPath = InitErrorStr;
                /// <summary>The table database the editor works on.</summary>
                [JsonIgnore] public FrameWork.DataBase_Manager? dbmClass;
                /// <summary>Text assets naming the local files that hold the spreadsheet service's client ID and secret.</summary>
                public AssetRef<SecretTextFileData>? googleApiClientId_SecretFile;
                public AssetRef<SecretTextFileData>? googleApiClientSecret_SecretFile;
                public string excelName = "ImportedTable_C";
                public string excelFolderName = "Temp";
                public string columnIngoreStr = "@";
                public string sheetIngoreStr = "@";
                public string ignoreStr = "IGNORE_C";
                public string columnNameStr = "Column_Name";
                public string columnKorNameStr = "Column_KorName";
                public string columnTypeStr = "Column_Type";
                public string jsonPath = InitErrorStr;
                public string jsonFolderName = "Json_C";
                public string jsonFileName = "TableJson";
                public string dataSobjPath = InitErrorStr;
                public string dataClassPrefixStr = "";
                public string dataClassSuffixStr = "Data";
                public string dataGroupClassPrefixStr = "DB_";
                public string dataGroupClassSuffixStr = "DataGroup";
                public string dataKeyClassName = "TableDataKey_C";
                public string dbScriptFolderName = "Library_C";
                public string? dbResourceFolderName;
                public Dictionary<string, SheetData> sheetDataDic = new();
                public bool isCallAfterCompiled;
                public bool isEnumGenerate;
                public Dictionary<string, Dictionary<string, int>> enumGenerateListDic = new();
                public Dictionary<string, NestedInterfaceData>? nestedGenerateDic;
                /// <summary>
                /// The library table records, language table first. The asset lists its own records when it is
                /// loaded and initialised; they are not stored, since the data names no classes.
                /// </summary>
                [JsonIgnore] public List<LibraryTableData> libraryTableDataList = new();
                ILibrary? iLibrary;
                public TableImporterRemocon[] remoconClassArr = [new()];
                public bool isDataGroupImport = true;

                /// <summary>The database section this importer belongs to.</summary>
                [JsonIgnore] internal DatabaseData? database;

                [JsonIgnore] public static TableImporterData? Instance => LibraryRemocon.Instance?.frameWorkData.databaseData.tableImporterData;

                [JsonIgnore] public string GetColumnIngoreStr => columnIngoreStr;
                [JsonIgnore] public string GetSheetIngoreStr => sheetIngoreStr;
                [JsonIgnore] public string GetIngoreStr => ignoreStr;
                [JsonIgnore] public string GetColumnNameStr => columnNameStr;
                [JsonIgnore] public string GetColumnKorNameStr => columnKorNameStr;
                [JsonIgnore] public string GetColumnTypeStr => columnTypeStr;
                [JsonIgnore] public string? GetResourcePath => dbResourceFolderName;
                [JsonIgnore] public string GetJsonFileName => jsonFileName;
                [JsonIgnore] public string GetDataKeyClassName => dataKeyClassName;
                [JsonIgnore] public TableImporterRemocon[] GetRemoconClassArr => remoconClassArr;
                [JsonIgnore] public bool IsDataGroupImport => isDataGroupImport;

                [JsonIgnore] public string? GetResourceFullPath => StringBuilder_C.GetPath_Func(Separator, dataSobjPath, ResourcesStr, dbResourceFolderName);
                [JsonIgnore] public string? GetJsonFolderPath => StringBuilder_C.GetPath_Func(Separator, jsonPath, jsonFolderName);
                [JsonIgnore] public string? GetLibraryScriptPath => StringBuilder_C.GetPath_Func(Separator, scriptPath, dbScriptFolderName);

                [JsonIgnore] public Dictionary<string, NestedInterfaceData> GetNestedInterfaceMap => nestedGenerateDic ??= new();

                /// <summary>How the sheet dictionary is written and read; the framework's own way unless a project sets its own.</summary>
                [JsonIgnore]
                public ILibrary GetLibrary
                {
                    get => iLibrary ??= new LibraryClass();
                    set => iLibrary = value;
                }

                /// <summary>The workbook file of an import entry, such as "Temp/ImportedTable_C3.xlsx".</summary>
                public string GetExcelPath_Func(int _remoconID) =>
                    excelFolderName + Separator + excelName + _remoconID.ToString(System.Globalization.CultureInfo.InvariantCulture) + ExcelExtension;

                /// <summary>The row class of a sheet: prefix, base name, suffix, and "_C" when the signature is asked for.</summary>
                public string GetDataClassName_Func(string _baseName, bool _isContainSignature) =>
                    Signed(dataClassPrefixStr + _baseName + dataClassSuffixStr, _isContainSignature);

                /// <summary>The group class of a sheet, such as "DB_HeroDataGroup".</summary>
                public string GetDataGroupClassName_Func(string _baseName, bool _isContainSignature) =>
                    Signed(dataGroupClassPrefixStr + _baseName + dataGroupClassSuffixStr, _isContainSignature);

                public string GetDBMClassName_Func(bool _isContainSignature) =>
                    Signed(database?.dbManagerClassName ?? FrameWork.DataBase_Manager.ResourceName, _isContainSignature);

                /// <summary>The database's resource path: its class name, under the resource folder when one is set.</summary>
                public string GetDbmPath_Func(bool _isContainSignature)
                {
                    var name = GetDBMClassName_Func(_isContainSignature);
                    return Velmora_Library.IsNullOrWhiteSpace_Func(dbResourceFolderName) ? name : dbResourceFolderName + Separator + name;
                }

                public void SetDbmManager_Func(FrameWork.DataBase_Manager _database) => dbmClass = _database;

                /// <summary>Import entry <paramref name="_id"/>; an ID outside the list is the caller's error.</summary>
                public TableImporterRemocon GetRemoconData_Func(int _id)
                {
                    if ((uint)_id >= (uint)remoconClassArr.Length)
                        throw new ArgumentOutOfRangeException(nameof(_id), _id, $"there are {remoconClassArr.Length} import entries");
                    return remoconClassArr[_id];
                }

                /// <summary>The sheet's entry from the first import entry that holds the sheet; answers its import switch.</summary>
                public bool TryGetSheetRemocon_Func(string _sheetName, out TableImporterRemocon.SheetRemocon? _sheetRemocon)
                {
                    foreach (var remocon in remoconClassArr)
                        if (remocon.TryGetSheetRemocon_Func(_sheetName, out _sheetRemocon)) return _sheetRemocon!.isImport;
                    _sheetRemocon = null;
                    return false;
                }

                public bool IsSheetImport_Func(string _sheetName) => TryGetSheetRemocon_Func(_sheetName, out _);

                /// <summary>The first language table data among the library table records.</summary>
                public bool TryGetLanguageTableData_Func(out LocalizeSystemData.TableData? _tableData)
                {
                    foreach (var record in libraryTableDataList)
                        if (record is LocalizeSystemData.TableData tableData)
                        {
                            _tableData = tableData;
                            return true;
                        }
                    _tableData = null;
                    return false;
                }

                static string Signed(string name, bool isContainSignature) => isContainSignature ? name + Velmora_Library.Signature : name;
            }
        }
    }
}
