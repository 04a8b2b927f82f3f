/*
 * Keeps one HttpClient for each number asked for, so later calls to From reuse its connections
 * until Dispose closes them.
 */
using System.Net;
using System.Net.Sockets;

namespace WildQuarters.Dev.Soak;

/// <summary>HTTP clients that send from the loopback addresses 127.0.0.N, as from that many devices.</summary>
internal sealed class LoopbackClients : IDisposable
{
    private readonly Dictionary<int, HttpClient> mClients = [];

    public HttpClient From(int n)
    {
        if (!mClients.TryGetValue(n, out HttpClient? client))
        {
            // Port 0 lets the system pick a free port; an n outside 0 to 255 gives no valid
            // address, and Parse throws.
            var local = new IPEndPoint(IPAddress.Parse($"127.0.0.{n}"), 0);
            mClients[n] = client = new HttpClient(new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    try
                    {
                        // Bound before connecting, or the system would choose the source address
                        // itself.
                        socket.Bind(local);
                        await socket.ConnectAsync(context.DnsEndPoint, cancel);
                        // From here the stream closes the socket; the catch does so when binding
                        // or connecting fails.
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            });
        }

        return client;
    }

    public void Dispose()
    {
        foreach (HttpClient client in mClients.Values)
        {
            client.Dispose();
        }
    }
}
