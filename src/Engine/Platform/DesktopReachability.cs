using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>Reachability from the network interfaces: any interface up other than loopback counts.</summary>
public sealed class DesktopReachability : IReachability
{
    public bool IsInternetReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
