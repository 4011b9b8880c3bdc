/*
 * Keeps the status-effect module's settings, chiefly the description of its table. Init_Func
 * passes the folder name to the base class and then gives the owned table settings their sheet
 * name, sample type and namespaces.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        /// <summary>The status-effect entry. The asset's initialisation leaves it as stored.</summary>
        public sealed class StatusEffectSystemData : ScriptGenerate
        {
            public const string Str = "StatusEffect";
            public const string KorStr = "상태이상 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "StatusEffect_C";
            public const string SheetName = "StatusEffect";
            const string TableExampleType = "Velmora.Example.DB_상태이상";
            // The namespace of the framework status effect and of the status-effect data interface.
            const string StatusEffectNamespace = "Velmora.StatusEffect";

            public StatusEffectTableData statusEffectTableData = new();

            /// <summary>
            /// Null when there is no settings asset, so callers need a null check.
            /// </summary>
            [JsonIgnore] public static StatusEffectSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.GetStatusEffectSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "StatusEffect_Script";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("StatusEffect_Script", "Velmora.StatusEffect.StatusEffect_Script", ExamplePattern.Nothing);

            public override void Init_Func()
            {
                SetFolder_Func(Str);
                // The namespace is passed twice on purpose of position: the params array has two
                // elements, one for the status effect and one for its data interface, and both
                // share this namespace.
                statusEffectTableData.Init_Func(SheetName, TableExampleType, StatusEffectNamespace, StatusEffectNamespace);
            }
        }
    }
}
