using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class BackKeyData : ScriptGenerate
        {
            public const string Str = "BackKey";
            public const string KorStr = "백키 시스템";
            public const int IndentLv = 2;

            [JsonIgnore] public static BackKeyData? Instance => LibraryRemocon.Instance?.utilityClassData.backKeyData;

            [JsonIgnore] public override string? GetClassNameDefault => "BackKey_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("백키시스템", "Velmora.BackKeySystem.BackKey_Manager", ExamplePattern.Instance);

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
