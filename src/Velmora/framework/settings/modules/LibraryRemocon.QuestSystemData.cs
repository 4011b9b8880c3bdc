/*
 * Keeps the quest module's settings: the class names of its manager, its UI and the user's quest
 * data, plus the description of the quest table. The sample is whatever OnBuildFlagMissing_Func
 * returns for the module's define symbol.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The quest module's entry; the module is behind a build flag this build lacks.</summary>
        public sealed class QuestSystemData : ScriptGenerate
        {
            public const string Str = "Quest";
            public const string KorStr = "퀘스트 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "Quest_C";

            public string questManagerClassName = "QuestSystem_Manager";
            public string uiQuestClassName = "UI_Quest_Script";
            public string uiQuestElemClassName = "UI_QuestElem_Script";
            public string userContainerClassName = "UserQuestContainer";
            public string userDataClassName = "UserQuestData";
            public QuestTableData questLibraryTableData = new();

            /// <summary>
            /// Null when there is no settings asset.
            /// </summary>
            [JsonIgnore] public static QuestSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.GetQuestSystemData;

            /// <summary>
            /// Returns the inherited className rather than questManagerClassName, so the two names
            /// can differ.
            /// </summary>
            [JsonIgnore] public override string? GetClassNameDefault => className;
            [JsonIgnore] public override ScriptExample? GetExampleType => OnBuildFlagMissing_Func(DefineSymbolStr);
            /// <summary>
            /// This and the following name properties read their fields afresh and stay out of the
            /// JSON, so each name is stored once, under its field.
            /// </summary>
            [JsonIgnore] public string GetQuestManagerClassNameStr => questManagerClassName;
            [JsonIgnore] public string GetUIQuestClassNameStr => uiQuestClassName;
            [JsonIgnore] public string GetUIQuestElemClassNameStr => uiQuestElemClassName;
            [JsonIgnore] public string GetUserContainerClassNameStr => userContainerClassName;
            [JsonIgnore] public string GetUserDataClassNameStr => userDataClassName;

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
