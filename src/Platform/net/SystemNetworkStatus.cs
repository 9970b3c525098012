using System.Net.NetworkInformation;

namespace ZanyxMerge.Platform;

/// <summary>The machine's network interfaces: reachable through the local network when one that is not loopback is up.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                // Unknown is not "offline": the probes will tell.
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
    }
}
