/*
 * Describes the localisation module to the script generator: the base constructor takes the switch
 * and class name from here, and initialisation is handed on to the language table it owns.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        /// <summary>The localisation entry; it owns the language table data.</summary>
        public sealed partial class LocalizeSystemData : ScriptGenerate
        {
            public const string KorStr = "로컬라이징";
            public const int IndentLv = 2;
            public const string SheetName = "Localize";
            const string TableExampleType = "Velmora.Example.DB_로컬라이즈";

            public TableData libraryTableData = new();

            [JsonIgnore] public override bool GetIsEnableDefault => true;
            [JsonIgnore] public override string? GetClassNameDefault => "LocalizeSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("로컬라이즈매니저", "Velmora.FrameWork.LocalizeSystem_Manager", ExamplePattern.Instance);
            /// <summary>The sample localisation table, by full name.</summary>
            [JsonIgnore] public string GetTableExampleType => TableExampleType;

            /// <summary>
            /// Passes no namespaces, so namespaceName keeps its value. With Korean (23) as default
            /// language and an empty dictionary, English (10) is added and the language list
            /// becomes [10].
            /// </summary>
            public override void Init_Func() => libraryTableData.Init_Func(SheetName, TableExampleType);
        }
    }
}
