namespace Velmora.SDK.Ads;

/// <summary>How precise a paid value the ad network reports is.</summary>
public enum AdRevenuePrecisionType
{
    Unknown = 0,
    Estimated = 10,
    PublisherProvided = 20,
    Precise = 30,
}
