using System.Net.NetworkInformation;

namespace Korvane.Desktop;

/// <summary>Whether the machine has a working network link other than loopback.</summary>
public static class NetworkProbe
{
    public static bool HasLink()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
