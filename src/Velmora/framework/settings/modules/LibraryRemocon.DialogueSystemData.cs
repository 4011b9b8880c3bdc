/*
 * Holds the dialogue module's generation settings: the class names of its parts, the callback keys
 * and the description of its table. Init_Func passes the folder name to the base class and then
 * initialises the table settings, a separate object owned by this entry. The public fields carry
 * the stored state, while the JsonIgnore properties are worked out on each read.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The dialogue entry, with the class names of its window, button, speaker and button data.</summary>
        public sealed class DialogueSystemData : ScriptGenerate
        {
            public const string Str = "Dialogue";
            public const string KorStr = "다이얼로그";
            public const int IndentLv = 2;
            public const string SheetName = "Dialogue";
            const string TableExampleType = "Velmora.Example.DB_다이얼로그";

            public DialogueTableData libraryTableData = new();
            public string uiClassNameStr = "UI_Dialogue_Script";
            public string uiBtnClassNameStr = "UI_Dialogue_Button";
            public string speakerClassNameStr = "Dialogue_Speaker";
            public string btnDataClassNameStr = "DialogueButtonData";
            public string btnCallBackKeyName = "DialogueCallBackKey";
            /// <summary>The callback keys of the dialogue buttons, one array per group.</summary>
            public List<string[]> callbackKeyStrList = new();

            /// <summary>
            /// Null when there is no settings asset. The ?. guards only the asset, so
            /// utilityClassData must be set whenever an asset exists.
            /// </summary>
            [JsonIgnore] public static DialogueSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.dialogueSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "DialogueSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("다이얼로그시스템", "Velmora.Dialogue.DialogueSystem_Manager", ExamplePattern.Instance);
            [JsonIgnore] public override bool IsActionAfterCompiled => true;
            [JsonIgnore] public string GetUiClassNameStr => uiClassNameStr;
            [JsonIgnore] public string GetUiBtnClassNameStr => uiBtnClassNameStr;

            public override void Init_Func()
            {
                SetFolder_Func(Str);
                // No namespaces are passed, so the table receives an empty params array rather
                // than null.
                libraryTableData.Init_Func(SheetName, TableExampleType);
            }
        }
    }
}
