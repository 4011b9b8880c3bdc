namespace Velmora.SDK.TrackingLog;

/// <summary>The player's answer on analytics data collection.</summary>
public enum DataCollectionType
{
    None = 0,
    Agree = 1,
    Disagree = 2,
    Delete = 3,
}
