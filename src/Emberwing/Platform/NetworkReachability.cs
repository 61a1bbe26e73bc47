using System.Net.NetworkInformation;

namespace Emberwing.App;

/// <summary>A local check that sends nothing: is any network interface other than loopback up?</summary>
static class NetworkReachability
{
    public static bool HasOperationalInterface()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
