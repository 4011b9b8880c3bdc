/*
 * Describes the focus module for script generation: a fixed default class name, a sample script
 * and the folder name that Init_Func passes on. The class adds no stored field of its own.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class FocusSystemData : ScriptGenerate
        {
            public const string Str = "FocusSystem";
            public const string KorStr = "포커스시스템";
            public const int IndentLv = 2;

            /// <summary>
            /// Null when there is no settings asset, so check the result before reading a class
            /// name from it.
            /// </summary>
            [JsonIgnore] public static FocusSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.focusSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "UI_Focus_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("포커스UI", "Velmora.UI.Focus.UI_Focus_Manager", ExamplePattern.Nothing);
            /// <summary>The focus highlight's class name, as its property adapter asks for it.</summary>
            [JsonIgnore] public string? GetClassName => GetClassNameDefault;

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
