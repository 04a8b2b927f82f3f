using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Headers;
using System.Text;

namespace WildQuarters.Platform;

/// <summary>Reads the body of an answer that the server gave with success; false when it makes no sense.</summary>
public delegate bool AnswerReader<T>(byte[] body, [NotNullWhen(true)] out T? result);

/// <summary>Carries requests over HTTP one after another, so that the server applies them in the order they were made.</summary>
internal sealed class BackendLine(string serverAddress) : IDisposable
{
    private const int Attempts = 3;
    private static readonly TimeSpan PauseBetweenAttempts = TimeSpan.FromMilliseconds(250);

    /// <summary>Counted from when a request is made, so that a queue behind a silent server fails as a whole.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>How long a game that is closing waits for its last saves.</summary>
    private static readonly TimeSpan ClosingGrace = TimeSpan.FromSeconds(3);

    /// <summary>What a text body in UTF-8 would be labelled with.</summary>
    private static readonly MediaTypeHeaderValue JsonType = new("application/json") { CharSet = "utf-8" };

    private readonly HttpClient mHttp = new();

    /// <summary>Each operation's address, made once: a request is sent to it again and again.</summary>
    private readonly ConcurrentDictionary<string, Uri> mAddresses = new();
    private Task mLast = Task.CompletedTask;

    /// <summary>The task never fails: it ends with a result or with an error.</summary>
    public Task<(T? Result, BackendError? Error)> Send<T>(string operation, string json, string? ticket) where T : class =>
        Send<T>(operation, Encoding.UTF8.GetBytes(json), ticket);

    /// <summary>
    /// The same, with the request's JSON already in UTF-8; the line only reads it. A successful answer is read by
    /// <paramref name="read"/> when given, on the line's own thread.
    /// </summary>
    public Task<(T? Result, BackendError? Error)> Send<T>(
        string operation, ReadOnlyMemory<byte> json, string? ticket, AnswerReader<T>? read = null) where T : class
    {
        Task previous = mLast;
        var exchange = Task.Run(async () =>
        {
            using var deadline = new CancellationTokenSource(Patience);
            await previous;
            return await Exchange(operation, json, ticket, read, deadline.Token);
        });
        mLast = exchange;
        return exchange;
    }

    public void Dispose()
    {
        mLast.Wait(ClosingGrace);
        mHttp.Dispose();
    }

    private static (T?, BackendError?) Decode<T>(string operation, bool succeeded, byte[] body, AnswerReader<T>? read)
        where T : class
    {
        T? result = null;
        if (succeeded && (read == null ? WireJson.TryRead(body, out result) : read(body, out result)))
        {
            return (result, null);
        }

        return !succeeded && WireJson.TryRead(body, out BackendError? error) && error.Code != 0
            ? (null, error)
            : (null, new BackendError(BackendErrorCode.UnreadableAnswer, "The server's answer made no sense.", operation));
    }

    /// <summary>Every attempt carries the same id, so one whose answer was lost is not carried out twice.</summary>
    private async Task<(T?, BackendError?)> Exchange<T>(
        string operation, ReadOnlyMemory<byte> json, string? ticket, AnswerReader<T>? read, CancellationToken deadline)
        where T : class
    {
        string id = Guid.NewGuid().ToString("N");
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                using var request = Compose(operation, json, ticket, id);
                using var response = await mHttp.SendAsync(request, deadline);
                return Decode(operation, response.IsSuccessStatusCode, await response.Content.ReadAsByteArrayAsync(deadline), read);
            }
            catch (HttpRequestException) when (attempt < Attempts)
            {
                await Task.Delay(PauseBetweenAttempts, CancellationToken.None);
            }
            catch (Exception error)
                when (error is HttpRequestException or OperationCanceledException or InvalidOperationException)
            {
                return (null, new BackendError(BackendErrorCode.NoConnection, "We couldn't reach the zoo office.", operation));
            }
        }
    }

    private HttpRequestMessage Compose(string operation, ReadOnlyMemory<byte> json, string? ticket, string id) =>
        new(HttpMethod.Post, mAddresses.GetOrAdd(operation, AddressOf, serverAddress))
        {
            Content = new ReadOnlyMemoryContent(json) { Headers = { ContentType = JsonType } },
            Headers = { { BackendRoute.TicketHeader, ticket ?? "" }, { BackendRoute.RequestIdHeader, id } },
        };

    /// <summary>As a request made with the address's text would take it.</summary>
    private static Uri AddressOf(string operation, string serverAddress) =>
        new($"{serverAddress.TrimEnd('/')}/{BackendRoute.Path}{operation}", UriKind.RelativeOrAbsolute);
}
