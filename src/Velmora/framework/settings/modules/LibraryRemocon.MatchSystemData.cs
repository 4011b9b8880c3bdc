/*
 * Keeps the match module's settings, with a stored class name for the match script. Asking for its
 * sample logs an error and gives none.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The match module's entry; the module needs the input module, so it names no sample on its own.</summary>
        public sealed class MatchSystemData : ScriptGenerate
        {
            public const string Str = "MatchSystem";
            public const string KorStr = "매치 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "Match_C";
            const string NeedsInputSystemStr = "매치 시스템은 인풋시스템에 종속됩니다. 먼저 인풋시스템을 활성화해주세요.";

            public string propScriptClassName = "Match_Script";

            [JsonIgnore] public static MatchSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.matchSystemData;

            /// <summary>
            /// Returns the inherited className, so the default is whatever name the entry holds at
            /// that moment.
            /// </summary>
            [JsonIgnore] public override string? GetClassNameDefault => className;

            [JsonIgnore]
            public override ScriptExample? GetExampleType
            {
                get
                {
                    // Runs on each read of the property, so reading it twice logs twice;
                    // JsonIgnore keeps Json.NET from triggering it while saving.
                    Platform.Log.Error(NeedsInputSystemStr);
                    return null;
                }
            }

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
