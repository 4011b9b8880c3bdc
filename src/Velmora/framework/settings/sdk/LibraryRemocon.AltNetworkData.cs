using Newtonsoft.Json;

namespace Velmora;

public sealed partial class LibraryRemocon
{
    public sealed partial class AssetLibraryData
    {
        /// <summary>
        /// A second ad network: its game IDs per operating system (the user's own, from the user's configuration)
        /// and its placement names. The module is behind a build flag this build lacks.
        /// </summary>
        public sealed class AltNetworkData : ScriptGenerate
        {
            public const int IndentLv = 3;
            public const string Folder = "Ads";
            public const string DefineSymbolStr = "AltAds_C";

            [JsonIgnore] public readonly SecretSetting aosGameID = new("ALT_ADS_AOS_GAME_ID");
            [JsonIgnore] public readonly SecretSetting iosGameID = new("ALT_ADS_IOS_GAME_ID");
            public string aosUnitID_Interstitial = "Interstitial_Android";
            public string iosUnitID_Interstitial = "Interstitial_iOS";
            public string aosUnitID_Reward = "Rewarded_Android";
            public string iosUnitID_Reward = "Rewarded_iOS";

            [JsonIgnore] public override string? GetClassNameDefault => "AdsSystem_Manager";
            [JsonIgnore] public override ScriptExample? GetExampleType => OnBuildFlagMissing_Func(DefineSymbolStr);

            public SecretSetting GetGameID_Func(bool _isIos = IsIosBuild) => _isIos ? iosGameID : aosGameID;

            public string GetUnitID_Reward_Func(bool _isIos = IsIosBuild) => _isIos ? iosUnitID_Reward : aosUnitID_Reward;

            public string GetUnitID_Interstitial_Func(bool _isIos = IsIosBuild) => _isIos ? iosUnitID_Interstitial : aosUnitID_Interstitial;

            /// <summary>The editor shows where to find the game IDs while either is missing.</summary>
            public bool IsInfoBoxShow_Func() => !aosGameID.IsSet || !iosGameID.IsSet;

            public override void Init_Func() => SetFolder_Func(Folder);
        }
    }
}
