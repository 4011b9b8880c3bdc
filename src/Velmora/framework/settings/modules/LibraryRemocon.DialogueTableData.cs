/*
 * Maps the dialogue table's variables, numbered 0 to 6, to column names that the stored settings
 * can change. A caller can count from 0 up to GetDataVarNum - 1 and ask GetDataVarStr_Func for
 * each one: the numbered overload picks a field and the inherited text overload formats it.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The dialogue table's columns.</summary>
        public sealed class DialogueTableData : LibraryTableData
        {
            public string nameLczKey = "nameLczKey";
            public string descLczKey = "descLczKey";
            public string speakerType = "speakerType";
            public string speakerAniTrigger = "speakerAniTrigger";
            public string dialogueButtonDataArr = "dialogueButtonDataArr";
            public string groupKey = "groupKey";
            /// <summary>
            /// Field name and column text differ here: id 6 gives "this.isDimOff", not the field's
            /// own name.
            /// </summary>
            public string isDimOffStr = "isDimOff";

            [JsonIgnore] public override LibraryTableDataType GetLibraryTableDataType => LibraryTableDataType.Dialogue;
            /// <summary>
            /// Must match the numbered cases in GetDataVarStr_Func: 7 covers ids 0 to 6, and id 7
            /// already gives null.
            /// </summary>
            [JsonIgnore] public override int GetDataVarNum => 7;

            public override void Init_Func(string _sheetName, string? _exampleType, params string[] _namespaceNames) =>
                SetTable_Func(_sheetName, _exampleType, _namespaceNames);

            /// <summary>"this." and the column text of variable <paramref name="_id"/>; none for any other id.</summary>
            public override string? GetDataVarStr_Func(int _id) => _id switch
            {
                0 => GetDataVarStr_Func(nameLczKey),
                1 => GetDataVarStr_Func(descLczKey),
                2 => GetDataVarStr_Func(speakerType),
                3 => GetDataVarStr_Func(speakerAniTrigger),
                4 => GetDataVarStr_Func(dialogueButtonDataArr),
                5 => GetDataVarStr_Func(groupKey),
                6 => GetDataVarStr_Func(isDimOffStr),
                _ => null,
            };
        }
    }
}
