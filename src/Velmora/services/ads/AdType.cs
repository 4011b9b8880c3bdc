namespace Velmora.SDK.Ads;

/// <summary>The kinds of ad the ads service shows.</summary>
public enum AdType
{
    None = 0,
    Rewarded = 1,
    Interstitial = 2,
}
