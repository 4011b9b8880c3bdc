/*
 * Maps the projectile-module table's variables, numbered 0 to 8, to column names kept as editable
 * fields. GetDataVarNum gives the loop limit, the numbered GetDataVarStr_Func chooses the field,
 * and the inherited text overload adds the prefix. Init_Func hands the sheet name, the sample type
 * and the namespaces to the base class.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The projectile-module table's columns.</summary>
        public sealed class ProjectileModuleTableData : LibraryTableData
        {
            public const string Str = "ProjectileModule";
            public const string KorStr = "투사체 모듈";

            /// <summary>
            /// Only the text reaches the result, not the field name: a stored "kind" gives
            /// "this.kind" for id 0.
            /// </summary>
            public string moduleType = "moduleType";
            public string moduleKey = "moduleKey";
            public string floatParamDataArr = "floatParamDataArr";
            public string intParamDataArr = "intParamDataArr";
            public string boolParamDataArr = "boolParamDataArr";
            /// <summary>
            /// Field name and column text differ: id 5 gives "this.stringParamDataArr", while
            /// Json.NET by default keys the setting as strParamDataArr.
            /// </summary>
            public string strParamDataArr = "stringParamDataArr";
            public string infiniteParamDataArr = "infiniteParamDataArr";
            public string groupID = "groupID";
            public string slotID = "slotID";

            [JsonIgnore] public override LibraryTableDataType GetLibraryTableDataType => LibraryTableDataType.Projectile;
            /// <summary>
            /// Must match the numbered cases below: a tenth column needs a field, a case for id 9
            /// and a count of 10.
            /// </summary>
            [JsonIgnore] public override int GetDataVarNum => 9;

            public override void Init_Func(string _sheetName, string? _exampleType, params string[] _namespaceNames) =>
                SetTable_Func(_sheetName, _exampleType, _namespaceNames);

            /// <summary>"this." and the column text of variable <paramref name="_id"/>; empty text for any other id.</summary>
            public override string? GetDataVarStr_Func(int _id) => _id switch
            {
                0 => GetDataVarStr_Func(moduleType),
                1 => GetDataVarStr_Func(moduleKey),
                2 => GetDataVarStr_Func(floatParamDataArr),
                3 => GetDataVarStr_Func(intParamDataArr),
                4 => GetDataVarStr_Func(boolParamDataArr),
                5 => GetDataVarStr_Func(strParamDataArr),
                6 => GetDataVarStr_Func(infiniteParamDataArr),
                7 => GetDataVarStr_Func(groupID),
                8 => GetDataVarStr_Func(slotID),
                _ => "",
            };
        }
    }
}
