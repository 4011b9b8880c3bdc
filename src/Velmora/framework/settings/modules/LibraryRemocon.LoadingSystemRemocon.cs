/*
 * Holds the loading module's settings, including the class names of its throbber and transition
 * panels. Init_Func passes the folder name on and puts both panel names back to the constants that
 * also serve as the field defaults.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class LoadingSystemRemocon : ScriptGenerate
        {
            public const string Str = "LoadingSystem";
            public const string KorStr = "로딩시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "Loading_C";
            /// <summary>
            /// Serves both as the field's starting value and as the value Init_Func restores, so
            /// one edit here changes both.
            /// </summary>
            const string ThrobberUIClassName = "UI_Loading_Throbber_Script";
            const string TransitionUIClassName = "UI_Loading_Transition_Script";

            public string throbberUIClassName = ThrobberUIClassName;
            public string transitionUIClassName = TransitionUIClassName;

            [JsonIgnore] public static LoadingSystemRemocon? Instance => LibraryRemocon.Instance?.utilityClassData.loadingSystemRemocon;

            [JsonIgnore] public override string? GetClassNameDefault => "LoadingSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("로딩시스템매니저", "Velmora.Loading.LoadingSystem_Manager", ExamplePattern.Instance);

            /// <summary>The panel class names go back to the framework's own panels.</summary>
            public override void Init_Func()
            {
                SetFolder_Func(Str);
                // A stored replacement is lost here: "MyThrobber" becomes
                // "UI_Loading_Throbber_Script" again.
                throbberUIClassName = ThrobberUIClassName;
                transitionUIClassName = TransitionUIClassName;
            }
        }
    }
}
