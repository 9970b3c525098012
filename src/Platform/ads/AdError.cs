namespace ZanyxMerge.Platform;

/// <summary>A failed load or show.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
