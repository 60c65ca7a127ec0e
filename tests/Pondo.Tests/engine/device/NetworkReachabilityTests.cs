/*
 * Feeds routing tables in the form the Linux kernel prints them to Network.DefaultRouteInterfaces
 * and compares the interfaces it names. The tables are put together from single rows, so that each
 * case differs in the routes it holds.
 */
namespace Pondo.Tests;

public sealed class NetworkReachabilityTests
{
    private const string Ipv4Header =
        "Iface\tDestination\tGateway \tFlags\tRefCnt\tUse\tMetric\tMask\t\tMTU\tWindow\tIRTT\n";

    /// <summary>
    /// A default route has destination and mask zero. The flags 0003 include the bit 1, which marks
    /// a route as up.
    /// </summary>
    private const string Ipv4Default = "eth0\t00000000\t010200C0\t0003\t0\t0\t0\t00000000\t0\t0\t0\n";
    private const string Ipv4Subnet = "eth0\t000200C0\t00000000\t0001\t0\t0\t0\t00FFFFFF\t0\t0\t0\n";

    /// <summary>
    /// Here the prefix length 00 after the zero destination makes the route a default one; the
    /// flags are the last number before the name.
    /// </summary>
    private const string Ipv6Default = "00000000000000000000000000000000 00 00000000000000000000000000000000 00 "
        + "fd000000000000000000000000000001 00000400 00000002 00000000 00000003     wlan0\n";

    private const string Ipv6Subnet = "fd000000000000000000000000000000 40 00000000000000000000000000000000 00 "
        + "00000000000000000000000000000000 00000100 00000001 00000000 00000001     wlan0\n";

    // The kernel lists an unreachable default route on the loopback when nothing else leads anywhere.
    private const string Ipv6Unreachable = "00000000000000000000000000000000 00 00000000000000000000000000000000 00 "
        + "00000000000000000000000000000000 ffffffff 00000001 00000000 00200200       lo\n";

    /// <summary>
    /// The fifth case has a default route with flags 0002: without the bit 1 it is down and must
    /// not count. An empty IPv6 table is valid input too.
    /// </summary>
    [Theory]
    [InlineData(Ipv4Header + Ipv4Subnet + Ipv4Default, Ipv6Subnet + Ipv6Unreachable, "eth0")]
    [InlineData(Ipv4Header, Ipv6Subnet + Ipv6Default + Ipv6Unreachable, "wlan0")]
    [InlineData(Ipv4Header + Ipv4Subnet, Ipv6Subnet + Ipv6Unreachable, "")]
    [InlineData(Ipv4Header + Ipv4Default, "", "eth0")]
    [InlineData(Ipv4Header + "eth0\t00000000\t010200C0\t0002\t0\t0\t0\t00000000\t0\t0\t0\n", "", "")]
    [InlineData(Ipv4Header, "", "")]
    public void Only_a_default_route_that_is_up_and_leads_out_counts(string ipv4, string ipv6, string through)
    {
        // An empty result joins to "", and an interface too many would show after a comma.
        Assert.Equal(through, string.Join(",", Network.DefaultRouteInterfaces(ipv4, ipv6)));
    }
}
