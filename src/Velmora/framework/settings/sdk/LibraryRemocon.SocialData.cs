/*
 * Holds the social SDK's app ID and client token as settings looked up by key, and names the
 * attribution manager class and example script. Init_Func passes the folder name to the base
 * class.
 */
using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class AssetLibraryData
    {
        /// <summary>The social-network SDK's entry: its app ID and client token, the user's own.</summary>
        public sealed class SocialData : ScriptGenerate
        {
            public const int IndentLv = 3;
            public const string Folder = "Attribution";

            /// <summary>
            /// Both settings are readonly and marked JsonIgnore, so they are made once with the
            /// entry and are not written to its JSON.
            /// </summary>
            [JsonIgnore] public readonly SecretSetting appId = new("SOCIAL_APP_ID");
            [JsonIgnore] public readonly SecretSetting clientToken = new("SOCIAL_CLIENT_TOKEN");

            [JsonIgnore] public override string? GetClassNameDefault => "AttributionSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("어트리뷰션_소셜", "Velmora.SDK.Attribution.AttributionSystem_Social", ExamplePattern.InstanceFirst);

            public override void Init_Func() => SetFolder_Func(Folder);
        }
    }
}
