namespace Platform;

/// <summary>Why a load or a show failed, as the ad network words it.</summary>
public sealed record AdError(int Code, string Message);
