namespace Platform;

/// <summary>The ad network's answer to its start-up: the name of the network that answered and its version.</summary>
public sealed record AdNetworkStatus(string Name, string Version);
