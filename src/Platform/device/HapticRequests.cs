namespace ZanyxMerge.Platform;

/// <summary>The vibrations a runtime asked for, until a test takes them.</summary>
internal sealed class HapticRequests
{
    public readonly List<(int Milliseconds, float Strength)> List = new();
}
