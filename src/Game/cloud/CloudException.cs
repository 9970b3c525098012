namespace ZanyxMerge.Game.Cloud;

/// <summary>A cloud call failed: which one and why (never a token or key).</summary>
public sealed class CloudException(string message) : Exception(message);
