/*
 * Keeps the energy module's settings: the class names for the user's energy container and data,
 * the sample script and the folder name that Init_Func hands to the base class.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class EnergySystemData : ScriptGenerate
        {
            public const string Str = "EnergySystem";
            public const string KorStr = "에너지 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "Energy_C";

            /// <summary>
            /// Init_Func does not assign this name or the next.
            /// </summary>
            public string userContainerClassName = "UserEnergyContainer";
            public string userDataClassName = "UserEnergyData";

            /// <summary>
            /// Null when there is no settings asset, so check it before use.
            /// </summary>
            [JsonIgnore] public static EnergySystemData? Instance => LibraryRemocon.Instance?.utilityClassData.GetEnergySystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "EnergySystem_Script";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("에너지시스템", "Velmora.Energy.EnergySystem_Script", ExamplePattern.Nothing);

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
