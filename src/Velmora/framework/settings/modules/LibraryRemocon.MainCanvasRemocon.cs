/*
 * Describes the main canvas module for script generation, with a sample used through the Instance
 * pattern and a folder name that Init_Func passes on.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class MainCanvasRemocon : ScriptGenerate
        {
            public const string Str = "MainCanvas";
            public const string KorStr = "메인 캔버스";
            public const int IndentLv = 2;

            /// <summary>
            /// Null when there is no settings asset, so callers need a null check.
            /// </summary>
            [JsonIgnore] public static MainCanvasRemocon? Instance => LibraryRemocon.Instance?.utilityClassData.mainCanvasRemocon;

            [JsonIgnore] public override string? GetClassNameDefault => "UI_MainCanvs_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("메인캔버스매니저", "Velmora.UI.UI_MainCanvas_Manager", ExamplePattern.Instance);

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
