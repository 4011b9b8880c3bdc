namespace Velmora;

public sealed partial class LibraryRemocon
{
    /// <summary>
    /// The outside-SDK section: advertising, analytics, attribution and measurement. The user's own IDs and keys
    /// of these services come from the user's configuration (<see cref="UserSecrets"/>), never from the asset.
    /// </summary>
    public sealed partial class AssetLibraryData
    {
        public const string KorStr = "외부에셋";
        public const int IndentLv = 1;
        /// <summary>
        /// This build targets Android, as the shipped game does; the desktop build reports that target too, so the
        /// Android IDs of each service apply.
        /// </summary>
        public const bool IsIosBuild = false;

        public AdvertiseData advertiseData = new();
        public TrackingLogData trackingLogData = new();
        public AttributionData attributionData = new();
        public MmpData mmpData = new();

        /// <summary>The SDK entries in the framework's order: the second ad network first.</summary>
        public void Init_Func()
        {
            advertiseData.altNetworkData.Init_Func();
            advertiseData.networkData.Init_Func();
            trackingLogData.serviceData.Init_Func();
            attributionData.socialData.Init_Func();
            mmpData.providerData.Init_Func();
        }

        internal IEnumerable<ScriptGenerate> GetEntries_Func() =>
        [
            advertiseData.networkData, advertiseData.altNetworkData, trackingLogData.serviceData,
            attributionData.socialData, mmpData.providerData,
        ];

        public sealed class AdvertiseData
        {
            public const string Str = "Ads";
            public const string KorStr = "광고";

            public NetworkData networkData = new();
            /// <summary>Seconds without an answer before an ad request is given up.</summary>
            public float unresponseCancleTime = 10;
            public AltNetworkData altNetworkData = new();
        }

        public sealed class TrackingLogData
        {
            public const string Str = "TrackingLog";
            public const string KorStr = "트래킹 로그";

            public ServiceData serviceData = new();
        }

        public sealed class AttributionData
        {
            public const string Str = "Attribution";
            public const string KorStr = "어트리뷰션";

            public SocialData socialData = new();
        }

        public sealed class MmpData
        {
            public const string Str = "MMP";
            public const string KorStr = "MMP";

            public ProviderData providerData = new();
        }
    }
}
