/*
 * Maps the quest table's variables, numbered 0 to 4, to column names kept as editable fields. The
 * numbered GetDataVarStr_Func picks the field and passes its text to the inherited overload, so a
 * stored "goal" in goalValue gives "this.goal" for id 2.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The quest table's columns.</summary>
        public sealed class QuestTableData : LibraryTableData
        {
            public string questLczKey = "questLczKey";
            public string conditionKey = "conditionKey";
            public string goalValue = "goalValue";
            public string rewardQuantity = "rewardQuantity";
            public string stackType = "stackType";

            [JsonIgnore] public override LibraryTableDataType GetLibraryTableDataType => LibraryTableDataType.Quest;
            /// <summary>
            /// Must match the numbered cases below: 5 covers ids 0 to 4, and id 5 gives empty text,
            /// which a null check would not catch.
            /// </summary>
            [JsonIgnore] public override int GetDataVarNum => 5;

            public override void Init_Func(string _sheetName, string? _exampleType, params string[] _namespaceNames) =>
                SetTable_Func(_sheetName, _exampleType, _namespaceNames);

            /// <summary>"this." and the column text of variable <paramref name="_id"/>; empty text for any other id.</summary>
            public override string? GetDataVarStr_Func(int _id) => _id switch
            {
                0 => GetDataVarStr_Func(questLczKey),
                1 => GetDataVarStr_Func(conditionKey),
                2 => GetDataVarStr_Func(goalValue),
                3 => GetDataVarStr_Func(rewardQuantity),
                4 => GetDataVarStr_Func(stackType),
                _ => "",
            };
        }
    }
}
