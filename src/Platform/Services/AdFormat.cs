namespace Platform;

/// <summary>The full-screen ad kinds an ad network serves.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
}
