namespace ZanyxMerge.Platform;

/// <summary>A timeline key: lets one search serve every kind of key without allocating.</summary>
internal interface IRigTimed
{
    float Time { get; }
}
