using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class AssetLibraryData
    {
        /// <summary>
        /// The ad network the ads service uses: the app ID and the rewarded and interstitial unit IDs per operating
        /// system. They are the user's own and come from the user's configuration.
        /// </summary>
        public sealed class NetworkData : ScriptGenerate
        {
            public const int IndentLv = 3;
            public const string Folder = "Ads";

            [JsonIgnore] public readonly SecretSetting aosAppID = new("ADS_AOS_APP_ID");
            [JsonIgnore] public readonly SecretSetting iosAppID = new("ADS_IOS_APP_ID");
            [JsonIgnore] public readonly SecretSetting aosUnitID_Interstitial = new("ADS_AOS_UNIT_ID_INTERSTITIAL");
            [JsonIgnore] public readonly SecretSetting iosUnitID_Interstitial = new("ADS_IOS_UNIT_ID_INTERSTITIAL");
            [JsonIgnore] public readonly SecretSetting aosUnitID_Reward = new("ADS_AOS_UNIT_ID_REWARD");
            [JsonIgnore] public readonly SecretSetting iosUnitID_Reward = new("ADS_IOS_UNIT_ID_REWARD");

            [JsonIgnore] public override string? GetClassNameDefault => "AdsSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType =>
                new("광고_네트워크", "Velmora.SDK.Ads.AdsSystem_Network", ExamplePattern.Instance);

            /// <summary>The app ID of the build's operating system.</summary>
            public SecretSetting GetAppID_Func(bool _isIos = IsIosBuild) => _isIos ? iosAppID : aosAppID;

            public SecretSetting GetUnitID_Reward_Func(bool _isIos = IsIosBuild) => _isIos ? iosUnitID_Reward : aosUnitID_Reward;

            public SecretSetting GetUnitID_Interstitial_Func(bool _isIos = IsIosBuild) =>
                _isIos ? iosUnitID_Interstitial : aosUnitID_Interstitial;

            public override void Init_Func() => SetFolder_Func(Folder);
        }
    }
}
