namespace ZanyxMerge.Platform;

/// <summary>How the machine reaches the network, as a phone would tell it: not at all, by carrier data or by a local network.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
