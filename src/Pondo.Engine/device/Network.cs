using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Pondo.Engine;

/// <summary>
/// Whether this computer is on a network: an interface that is up, not the loopback, with an address beyond its own
/// link, and on Linux a default route through it. The system is asked each time, cheaply enough for every frame.
/// </summary>
public static partial class Network
{
    private const uint IsUp = 0x1;
    private const uint IsLoopback = 0x8;
    private const uint IsRunning = 0x40;
    private const int RouteIsUp = 0x1;
    private const int RouteRejects = 0x200;
    private const ushort Ipv4 = 2;
    private const ushort Ipv6OnLinux = 10;

    /// <summary>When the system cannot tell, it answers true, and a download finds out for itself.</summary>
    public static bool IsReachable()
    {
        try
        {
            return OperatingSystem.IsLinux() ? IsReachableOnLinux() : HasUsableInterface();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NetworkInformationException)
        {
            return true;
        }
    }

    /// <summary>The interfaces, other than the loopback, through which a route leads anywhere.</summary>
    /// <param name="ipv4Routes">The text of the kernel's IPv4 routing table.</param>
    /// <param name="ipv6Routes">The text of the kernel's IPv6 routing table, empty where there is none.</param>
    internal static HashSet<string> DefaultRouteInterfaces(string ipv4Routes, string ipv6Routes)
    {
        HashSet<string> found = [];
        foreach (var line in ipv4Routes.Split('\n'))
        {
            // Interface, destination, gateway, flags, references, use, metric, mask, and so on.
            if (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [var name, "00000000", _, var flags, _, _, _, "00000000", ..]
                && (Flags(flags) & RouteIsUp) != 0)
            {
                found.Add(name);
            }
        }

        foreach (var line in ipv6Routes.Split('\n'))
        {
            // Destination, its prefix length, source, its prefix length, next hop, metric, references, use, flags, interface.
            if (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [var to, "00", _, _, _, _, _, _, var flags, var name]
                && to.AsSpan().IndexOfAnyExcept('0') < 0 && (Flags(flags) & (RouteIsUp | RouteRejects)) == RouteIsUp)
            {
                found.Add(name);
            }
        }

        found.Remove("lo");
        return found;
    }

    // The system's listing of interfaces reads several files for each one, which costs several times as much as this.
    private static bool IsReachableOnLinux()
    {
        var ipv6 = File.Exists("/proc/net/ipv6_route") ? File.ReadAllText("/proc/net/ipv6_route") : "";
        var routed = DefaultRouteInterfaces(File.ReadAllText("/proc/net/route"), ipv6);
        return routed.Count > 0 && HasAddressOnLinux(routed);
    }

    private static unsafe bool HasAddressOnLinux(HashSet<string> interfaces)
    {
        if (GetInterfaceAddresses(out var list) != 0) return true;
        try
        {
            for (var entry = (InterfaceAddress*)list; entry != null; entry = entry->Next)
            {
                if ((entry->Flags & (IsUp | IsRunning | IsLoopback)) == (IsUp | IsRunning)
                    && IsBeyondLink(entry->Address)
                    && interfaces.Contains(Marshal.PtrToStringUTF8((nint)entry->Name) ?? ""))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            FreeInterfaceAddresses(list);
        }
    }

    /// <summary>An IPv4 or IPv6 address that is not one an interface gives itself when nothing answers it.</summary>
    private static unsafe bool IsBeyondLink(byte* address)
    {
        if (address == null) return false;
        return *(ushort*)address switch
        {
            Ipv4 => !(address[4] == 169 && address[5] == 254),
            Ipv6OnLinux => !(address[8] == 0xfe && (address[9] & 0xc0) == 0x80),
            _ => false,
        };
    }

    private static bool HasUsableInterface()
    {
        foreach (var face in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (face.OperationalStatus != OperationalStatus.Up) continue;
            if (face.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
            foreach (var unicast in face.GetIPProperties().UnicastAddresses)
            {
                if (IsBeyondLink(unicast.Address)) return true;
            }
        }

        return false;
    }

    private static bool IsBeyondLink(IPAddress address) =>
        !address.IsIPv6LinkLocal && address.GetAddressBytes() is not [169, 254, _, _];

    private static int Flags(string hex) =>
        int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var flags) ? flags : 0;

    [LibraryImport("libc", EntryPoint = "getifaddrs")]
    private static partial int GetInterfaceAddresses(out nint list);

    [LibraryImport("libc", EntryPoint = "freeifaddrs")]
    private static partial void FreeInterfaceAddresses(nint list);

    /// <summary>One address of one interface, as the C library lists them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct InterfaceAddress
    {
        public InterfaceAddress* Next;
        public byte* Name;
        public uint Flags;
        public byte* Address;
        public byte* Netmask;
        public byte* BroadcastOrPeer;
        public void* Data;
    }
}
