using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public enum LibraryTableDataType
    {
        None = 0,
        Localize = 1,
        Dialogue = 2,
        Quest = 4,
        Projectile = 5,
        StatusEffect = 6,
    }

    /// <summary>
    /// A library table record: the sheet of a framework module's table and the column texts that the generator
    /// maps to generated code, one variable per id.
    /// </summary>
    public abstract class LibraryTableData
    {
        public const string ColumnNameStr = "칼럼명";
        public const string FormatingStrWithDefault = "/*{0}*/default";
        public const string FormatingStr = "/*{0}*/";
        protected const string InitErrorStr = "초기화 오류";
        const string ThisStr = "this.";

        public string sheetName = InitErrorStr;
        /// <summary>The namespaces the generated row class uses, separated by ";".</summary>
        public string? namespaceName;
        public string dbmStr = InitErrorStr;
        public string dataGroupStr = InitErrorStr;
        public string dataGroupFuncStr = InitErrorStr;
        public string dataClassStr = InitErrorStr;
        public string dataClassVarStr = InitErrorStr;
        /// <summary>The sample table class, by full name (the sample code is part of the optional modules).</summary>
        public string? exampleType;

        [JsonIgnore] public abstract LibraryTableDataType GetLibraryTableDataType { get; }
        [JsonIgnore] public abstract int GetDataVarNum { get; }
        [JsonIgnore] public virtual bool GetFormatStrContainDefault => true;

        public virtual void Init_Func(string _sheetName, string? _exampleType, params string[] _namespaceNames) { }

        public abstract string? GetDataVarStr_Func(int _id);

        /// <summary>"this." and the text when the record's variables are members, else the text alone.</summary>
        public string GetDataVarStr_Func(string _str) => GetFormatStrContainDefault ? ThisStr + _str : _str;

        /// <summary>What the module records keep from their initialisation: the sheet, the sample and the namespaces.</summary>
        protected void SetTable_Func(string _sheetName, string? _exampleType, string[] _namespaceNames)
        {
            sheetName = _sheetName;
            exampleType = _exampleType;
            if (_namespaceNames.Length > 0) namespaceName = string.Join(";", _namespaceNames.Distinct());
        }
    }
}
