using System.Net;
using System.Net.Sockets;

namespace WildQuarters.Server;

/// <summary>
/// The one way a request's sender is named, wherever the server counts what one sender may do: its login tries, its
/// new zoos, its recoveries, its turns at the gate. A device on IPv6 is normally given a whole /64 and may take a new
/// address in it for every request, so it is named by that prefix; an IPv4 address, and one carried in IPv6, is named
/// as it is.
/// </summary>
public static class SenderNames
{
    /// <summary>
    /// The setting that names the proxies in front of the server, by address, separated by commas. Only a request that
    /// comes from one of them is taken to be from the address that its X-Forwarded-For header gives; by default there is
    /// none, and the header is not read.
    /// </summary>
    public const string TrustedProxiesSetting = "TrustedProxies";

    /// <summary>The bytes of an IPv6 address that a device's network is given: the first 64 bits.</summary>
    private const int NetworkBytes = 8;

    /// <summary>The sender's name for an address; the empty text when the address is unknown.</summary>
    public static string Of(IPAddress? address)
    {
        if (address == null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4().ToString();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
        {
            return address.ToString();
        }

        byte[] network = new byte[16];
        address.GetAddressBytes().AsSpan(0, NetworkBytes).CopyTo(network);
        return new IPAddress(network) + "/64";
    }

    /// <summary>
    /// The wider networks that a sender named by its /64 belongs to, its /56 and its /48, with how many of its kind each
    /// weighs as: a site is given a /56 or a /48 and may send from each of its 256 or 65,536 networks, so each of those
    /// is counted too, with a higher limit. None for any other sender.
    /// </summary>
    public static IEnumerable<(string Name, int Weight)> Wider(string sender)
    {
        if (!sender.EndsWith("/64", StringComparison.Ordinal) || !IPAddress.TryParse(sender[..^3], out IPAddress? network))
        {
            yield break;
        }

        byte[] bytes = network.GetAddressBytes();
        foreach ((int bits, int weight) in WiderNetworks)
        {
            byte[] wider = new byte[16];
            bytes.AsSpan(0, bits / 8).CopyTo(wider);
            yield return (new IPAddress(wider) + "/" + bits, weight);
        }
    }

    /// <summary>A /56 counts as four devices' networks, and a /48 as sixteen.</summary>
    private static readonly (int Bits, int Weight)[] WiderNetworks = [(56, 4), (48, 16)];

    /// <summary>The proxies that the settings trust; none when the setting is missing or names no address.</summary>
    public static IReadOnlyList<IPAddress> TrustedProxies(IReadOnlyDictionary<string, string> settings) =>
    [
        .. settings.GetValueOrDefault(TrustedProxiesSetting, "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => IPAddress.TryParse(text, out IPAddress? proxy) ? proxy
                : throw new InvalidOperationException($"The trusted proxy \"{text}\" is not an address.")),
    ];
}
