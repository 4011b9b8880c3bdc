/*
 * Maps the status-effect table's variables, numbered 0 to 4, to column names kept as editable
 * fields. The numbered GetDataVarStr_Func picks the field, and its string argument selects the
 * inherited overload that builds the text.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The status-effect table's columns.</summary>
        public sealed class StatusEffectTableData : LibraryTableData
        {
            public const string Str = "StatusEffect";
            public const string KorStr = "상태이상";

            public string statusEffectType = "statusEffectType";
            public string statusEffectModuleGroupID = "statusEffectModuleGroupID";
            public string overlapType = "overlapType";
            public string maxStack = "maxStack";
            /// <summary>
            /// Field name and column text differ: id 4 gives "this.statusEffectVisualPriority".
            /// </summary>
            public string visualPriority = "statusEffectVisualPriority";

            [JsonIgnore] public override LibraryTableDataType GetLibraryTableDataType => LibraryTableDataType.StatusEffect;
            /// <summary>
            /// Must match the numbered cases below: with 5, a loop from 0 stops at id 4, and a new
            /// column needs a field, a case and a higher count.
            /// </summary>
            [JsonIgnore] public override int GetDataVarNum => 5;

            public override void Init_Func(string _sheetName, string? _exampleType, params string[] _namespaceNames) =>
                SetTable_Func(_sheetName, _exampleType, _namespaceNames);

            /// <summary>"this." and the column text of variable <paramref name="_id"/>; empty text for any other id.</summary>
            public override string? GetDataVarStr_Func(int _id) => _id switch
            {
                0 => GetDataVarStr_Func(statusEffectType),
                1 => GetDataVarStr_Func(statusEffectModuleGroupID),
                2 => GetDataVarStr_Func(overlapType),
                3 => GetDataVarStr_Func(maxStack),
                4 => GetDataVarStr_Func(visualPriority),
                _ => "",
            };
        }
    }
}
