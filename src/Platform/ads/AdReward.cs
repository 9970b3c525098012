namespace ZanyxMerge.Platform;

/// <summary>What a rewarded advert pays once watched to the end.</summary>
public readonly record struct AdReward(string Label, int Amount);
