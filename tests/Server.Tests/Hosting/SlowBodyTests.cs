using System.Net;
using System.Text;

namespace WildQuarters.Server.Tests;

/// <summary>Requests whose bodies come slowly, as a stranger sends them to hold the turns of everyone beside it.</summary>
public sealed class SlowBodyTests : WebFormTest
{
    private const int BodyLength = 20_000;

    private TimeSpan mDeadline = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A zoo's requests, as many as its lane runs, whose bodies stop after their first byte: another zoo of the same
    /// address is answered meanwhile, on the backend and on the web services, and the slow ones are answered once their
    /// bodies come.
    /// </summary>
    [Theory]
    [InlineData("backend")]
    [InlineData("web")]
    public async Task ASlowBodyHoldsNoOtherZooOfItsAddress(string endpoint)
    {
        TestPlayer slow = Me, sibling = NewPlayer();
        var rest = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var held = Enumerable.Range(0, RequestGate.AtOnce).Select(_ => Send(SlowRequest(endpoint, slow, rest.Task))).ToList();
        await Task.WhenAll(held.Select(request => request.Started)).WaitAsync(TimeSpan.FromSeconds(20));

        var answered = Task.Run(() => sibling.Send(new TimeRequest()));
        bool siblingFirst = await Task.WhenAny(answered, Task.Delay(TimeSpan.FromSeconds(20))) == answered;
        bool heldMeanwhile = held.TrueForAll(request => !request.Answer.IsCompleted);
        rest.SetResult();
        var statuses = await Task.WhenAll(held.Select(request => request.Answer)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.True(siblingFirst && heldMeanwhile, "The sibling waited for the slow bodies.");
        Assert.All(statuses, status => Assert.Equal((HttpStatusCode.OK, ""), (status.Status, status.Status == HttpStatusCode.OK ? "" : status.Text)));
    }

    /// <summary>A body that never comes whole is refused once the deadline passes, on the backend and on the web services.</summary>
    [Theory]
    [InlineData("backend")]
    [InlineData("web")]
    public async Task ABodyThatNeverComesIsRefusedAtItsDeadline(string endpoint)
    {
        // Long enough that the player's own login, whose body comes whole at once, never meets it on a busy machine.
        mDeadline = TimeSpan.FromSeconds(2);
        using var request = SlowRequest(endpoint, Me, Task.CompletedTask);
        using var socket = new System.Net.Sockets.TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
        var stream = socket.GetStream();
        string head = $"POST {request.RequestUri!.PathAndQuery} HTTP/1.1\r\nHost: localhost\r\n"
            + string.Concat(request.Headers.Concat(request.Content!.Headers).Where(header => header.Key != "Content-Length").Select(header => $"{header.Key}: {string.Join(",", header.Value)}\r\n"))
            + $"Content-Length: {BodyLength}\r\n\r\nx";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        // Only the first byte of the body is ever sent; the answer comes all the same.
        var answer = new byte[4096];
        int read = await stream.ReadAsync(answer).AsTask().WaitAsync(TimeSpan.FromSeconds(20));
        string text = Encoding.UTF8.GetString(answer, 0, read);

        Assert.StartsWith("HTTP/1.1 400", text, StringComparison.Ordinal);
        Assert.Contains("too slowly", text, StringComparison.Ordinal);
    }

    protected override ServerOptions Configure(ServerOptions options) => base.Configure(options) with { BodyDeadline = mDeadline };

    private HttpRequestMessage SlowRequest(string endpoint, TestPlayer player, Task rest)
    {
        bool backend = endpoint == "backend";
        string text = backend ? WireJson.Write(new TimeRequest()) : "apiKey=key&apiToken=" + player.Login.SessionTicket.ToLowerInvariant();
        var body = new SlowBody(Encoding.UTF8.GetBytes((backend ? text.PadRight(BodyLength) : text + "&pad=" + new string('a', BodyLength))), rest);
        var request = new HttpRequestMessage(
            HttpMethod.Post, new Uri(Server.Address, backend ? BackendRoute.Path + "Time" : WebServicePaths.Content + "GetGameCurrency"))
        {
            Content = body,
        };
        body.Headers.ContentType = new(backend ? "application/json" : "application/x-www-form-urlencoded");
        request.Headers.Add(BackendRoute.TicketHeader, player.Login.SessionTicket);
        request.Headers.Add(BackendRoute.RequestIdHeader, Guid.NewGuid().ToString());
        return request;
    }

    private (Task Started, Task<(HttpStatusCode Status, string Text)> Answer) Send(HttpRequestMessage request)
    {
        var body = (SlowBody)request.Content!;
        return (body.Started, Answer());

        async Task<(HttpStatusCode, string)> Answer()
        {
            using (request)
            {
                using HttpResponseMessage answer = await Http.SendAsync(request);
                return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
            }
        }
    }

    /// <summary>Sends its first byte, then the rest once it is let.</summary>
    private sealed class SlowBody(byte[] bytes, Task rest) : HttpContent
    {
        private readonly TaskCompletionSource mStarted = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Started => mStarted.Task;

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await stream.WriteAsync(bytes.AsMemory(0, 1));
            await stream.FlushAsync();
            mStarted.SetResult();
            await rest;
            await stream.WriteAsync(bytes.AsMemory(1));
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
