namespace ZanyxMerge.Platform;

/// <summary>Whether any network is up; says nothing about whether a given site answers.</summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
