using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class ButtonSystemData : ScriptGenerate
        {
            public const string Str = "UI_Button";
            public const string KorStr = "버튼";
            public const int IndentLv = 2;

            [JsonIgnore] public static ButtonSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.buttonSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "UI_Button_Script";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("UI버튼", "Velmora.UI.UI_BaseButton_Script", ExamplePattern.Nothing);

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
