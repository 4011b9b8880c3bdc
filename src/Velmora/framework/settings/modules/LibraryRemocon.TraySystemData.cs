/*
 * Describes the tray module to the settings tree, with Init_Func handing the folder name to the
 * base class. Both overridden getters lean on inherited members: the default class name is the
 * inherited className rather than a literal, and the example comes from OnBuildFlagMissing_Func,
 * which is given the module's define symbol.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The tray module's entry; the module is behind a build flag this build lacks.</summary>
        public sealed class TraySystemData : ScriptGenerate
        {
            public const string Str = "TraySystem";
            public const string KorStr = "트레이 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "TraySystem_C";

            /// <summary>
            /// Null while there is no LibraryRemocon instance, so callers must check it.
            /// </summary>
            [JsonIgnore] public static TraySystemData? Instance => LibraryRemocon.Instance?.utilityClassData.traySystemData;

            [JsonIgnore] public override string? GetClassNameDefault => className;
            [JsonIgnore] public override ScriptExample? GetExampleType => OnBuildFlagMissing_Func(DefineSymbolStr);

            public override void Init_Func() => SetFolder_Func(Str);
        }
    }
}
