namespace Platform;

/// <summary>How sure the network is of a paid value.</summary>
public enum AdValuePrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}

/// <summary>What one shown ad earned: millionths of the currency unit, the currency's code and the value's precision.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision);
