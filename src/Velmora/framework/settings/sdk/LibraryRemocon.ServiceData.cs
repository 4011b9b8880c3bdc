/*
 * Names the folder, default manager class and example script of the tracking-log module, all from
 * constants. Init_Func passes the folder to the base class, and JsonIgnore keeps both getters out
 * of the saved settings because they are computed.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class AssetLibraryData
    {
        /// <summary>The analytics service's entry; it has no settings of its own.</summary>
        public sealed class ServiceData : ScriptGenerate
        {
            public const int IndentLv = 3;
            public const string Folder = "TrackingLog";

            [JsonIgnore] public override string? GetClassNameDefault => "TrackingLog_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("트래킹로그_서비스", "Velmora.SDK.TrackingLog.TrackingLog_Service", ExamplePattern.InstanceFirst);

            public override void Init_Func() => SetFolder_Func(Folder);
        }
    }
}
