/*
 * Holds the measurement provider's two settings and names the manager class and example script
 * that go with them. Each SecretSetting is built from the key it is looked up by, so renaming a
 * key string breaks existing configurations.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class AssetLibraryData
    {
        /// <summary>The measurement provider's entry: its dev key and the iOS app ID, the user's own.</summary>
        public sealed class ProviderData : ScriptGenerate
        {
            public const int IndentLv = 3;
            public const string Folder = "MMP";

            /// <summary>
            /// JsonIgnore on both settings keeps them out of the JSON that the rest of the entry is
            /// saved to.
            /// </summary>
            [JsonIgnore] public readonly SecretSetting devKey = new("MMP_DEV_KEY");
            [JsonIgnore] public readonly SecretSetting iosAppId = new("MMP_IOS_APP_ID");

            [JsonIgnore] public override string? GetClassNameDefault => "MmpSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("MMP_프로바이더", "Velmora.SDK.MMP.MmpSystem_Provider", ExamplePattern.Instance);

            public override void Init_Func() => SetFolder_Func(Folder);
        }
    }
}
