/*
 * Describes the input module for script generation. Its default class name comes from a stored
 * field, and its sample is whatever OnBuildFlagMissing_Func returns for the define symbol.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class InputSystemData : ScriptGenerate
        {
            public const string Str = "InputSystem";
            public const string KorStr = "인풋 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "InputSystem_C";

            public string managerClassNameStr = "InputSystem_Manager";

            [JsonIgnore] public static InputSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.inputSystemData;

            /// <summary>
            /// Follows managerClassNameStr, so a stored "MyInput" becomes the default, and
            /// GetManagerClassNameStr returns the same text.
            /// </summary>
            [JsonIgnore] public override string? GetClassNameDefault => managerClassNameStr;
            [JsonIgnore] public override ScriptExample? GetExampleType => OnBuildFlagMissing_Func(DefineSymbolStr);
            [JsonIgnore] public string GetManagerClassNameStr => managerClassNameStr;

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
