/*
 * Keeps the projectile module's settings: the projectile class name and the description of its
 * module table. Init_Func passes the folder name to the base class, then gives the owned table
 * settings their sheet name, sample type and two namespaces.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class UtilityClassData
    {
        public sealed class ProjectileSystemData : ScriptGenerate
        {
            public const string Str = "Projectile";
            public const string KorStr = "투사체 시스템";
            public const int IndentLv = 2;
            public const string DefineSymbolStr = "Projectile_C";
            public const string SheetName = "ProjectileModule";
            const string TableExampleType = "Velmora.Example.DB_투사체";
            // The namespaces of the framework projectile and of the module-data interface.
            const string ProjectileNamespace = "Velmora.Projectile";
            const string ModuleDataNamespace = "Velmora.ModuleSystem";

            /// <summary>
            /// Separate from GetClassNameDefault, which returns the same text as a literal and does
            /// not follow a change made here.
            /// </summary>
            public string projectileClassName = "Projectile_Script";
            public ProjectileModuleTableData projectileModuleTableData = new();

            [JsonIgnore] public static ProjectileSystemData? Instance => LibraryRemocon.Instance?.utilityClassData.GetProjectileSystemData;

            [JsonIgnore] public override string? GetClassNameDefault => "Projectile_Script";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("투사체스크립트", "Velmora.Projectile.Projectile_Script", ExamplePattern.Nothing);

            public override void Init_Func()
            {
                SetFolder_Func(Str);
                // The last two arguments arrive as one params array, with the projectile namespace
                // first and the module-data namespace second.
                projectileModuleTableData.Init_Func(SheetName, TableExampleType, ProjectileNamespace, ModuleDataNamespace);
            }
        }
    }
}
