/*
 * Describes the toast module to the settings tree: the folder it is set up in, the manager class
 * name it defaults to and the example script behind it. Init_Func passes the folder name to the
 * base class, and the overridden getters answer from constants. Json.NET saves the public field
 * uiClassNameStr, while JsonIgnore keeps the computed properties out of the saved settings.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class ToastSystemData : ScriptGenerate
        {
            public const string Str = "Toast";
            public const string KorStr = "토스트";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "Toast_C";

            public string uiClassNameStr = "UI_Toast_Script";

            /// <summary>
            /// Null while there is no LibraryRemocon instance, so callers must check it.
            /// </summary>
            [JsonIgnore] public static ToastSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.toastSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "UI_Toast_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("토스트매니저UI", "Velmora.UI.UI_Toast_Manager", ExamplePattern.Instance);
            [JsonIgnore] public override bool IsActionAfterCompiled => true;
            [JsonIgnore] public string GetUiClassNameStr => uiClassNameStr;

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
