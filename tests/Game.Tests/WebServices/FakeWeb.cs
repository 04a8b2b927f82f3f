using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace WildQuarters.Game.Tests.WebServices;

/// <summary>Stands in for the web: records each request and answers it as the test says.</summary>
public sealed class FakeWeb : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, Func<Task<HttpResponseMessage>>> mRoutes = new();
    private readonly ConcurrentQueue<Sent> mRequests = new();

    public Sent[] RequestsFor(string ending) =>
        [.. mRequests.Where(request => request.Address.AbsolutePath.EndsWith(ending, StringComparison.Ordinal))];

    public static HttpResponseMessage Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    public static HttpResponseMessage Ok(byte[] bytes) => new() { Content = new ByteArrayContent(bytes) };

    public void Serve(string ending, string text) => Serve(ending, () => Ok(text));

    public void Serve(string ending, Func<HttpResponseMessage> answer) => mRoutes[ending] = () => Task.FromResult(answer());

    public void Fail(string ending) => Serve(ending, () => new HttpResponseMessage(HttpStatusCode.InternalServerError));

    /// <summary>Requests wait until the test gives the answer.</summary>
    public TaskCompletionSource<HttpResponseMessage> Hold(string ending)
    {
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        mRoutes[ending] = () => answer.Task;
        return answer;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        string path = request.RequestUri!.AbsolutePath;
        Func<Task<HttpResponseMessage>>? answer =
            mRoutes.FirstOrDefault(route => path.EndsWith(route.Key, StringComparison.Ordinal)).Value;
        string? contentType = request.Content?.Headers.ContentType?.MediaType;
        Dictionary<string, string> headers = request.Headers.ToDictionary(header => header.Key, header => string.Join(",", header.Value));
        mRequests.Enqueue(new(request.RequestUri, body, request.Method.Method, contentType, headers));
        return answer == null ? new HttpResponseMessage(HttpStatusCode.NotFound) : await answer().WaitAsync(cancellationToken);
    }

    /// <summary>A request as it reached the web: where, what, how, and with which headers.</summary>
    public sealed record Sent(Uri Address, string Body, string Method, string? ContentType, IReadOnlyDictionary<string, string> Headers);
}
