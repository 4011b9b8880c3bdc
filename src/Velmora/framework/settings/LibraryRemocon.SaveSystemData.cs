/*
 * Gives the save module's script-generation entry its defaults, which the base constructor copies
 * into the stored switch and class name.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class FrameWorkData
    {
        public sealed class SaveSystemData : ScriptGenerate
        {
            public const string KorStr = "세이브";
            public const int IndentLv = 2;

            [JsonIgnore] public override bool GetIsEnableDefault => true;
            [JsonIgnore] public override string? GetClassNameDefault => "SaveSystem_Manager";
            /// <summary>
            /// The pattern is Nothing, so the generated class only derives and does not keep itself
            /// as an instance.
            /// </summary>
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("세이브매니저", "Velmora.SaveSystem.SaveSystem_Manager", ExamplePattern.Nothing);
        }
    }
}
