using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using WildQuarters.Protocol;

namespace WildQuarters.Dev.Soak;

/// <summary>What happens to the chosen call, and to each attempt that the game makes at it again.</summary>
internal enum Fault { Refuse, LoseAnswer, Delay }

/// <summary>
/// Stands between the game and its server on loopback, and passes everything on, except that one call of the backend or of
/// the web services, counted from the start, meets its fault.
/// </summary>
internal sealed class FaultyLine : IDisposable
{
    public static readonly TimeSpan Delay = TimeSpan.FromSeconds(8);

    private readonly WebApplication mApp;
    private readonly HttpClient mHttp = new() { Timeout = TimeSpan.FromMinutes(2) };
    private readonly ConcurrentDictionary<string, int> mCalls = [];
    private readonly ConcurrentQueue<string> mNames = [];
    private readonly Uri mServer;

    public FaultyLine(Uri server)
    {
        mServer = server;
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        mApp = builder.Build();
        mApp.Urls.Add("http://127.0.0.1:0");
        mApp.Run(Pass);
        Task.Run(() => mApp.StartAsync()).GetAwaiter().GetResult();
    }

    public string Address => mApp.Urls.First() + "/";

    /// <summary>The calls so far, by operation, in the order first made.</summary>
    public List<string> Calls => [.. mNames];

    /// <summary>The call that meets the fault, counted from 0; none when null.</summary>
    public (int Call, Fault Fault)? Plan { get; set; }

    /// <summary>The operation that met the fault; the order of calls made at once may differ from one run to the next.</summary>
    public string? Struck => Plan is { } plan && mCalls.Count > plan.Call ? Calls[plan.Call] : null;

    /// <summary>Whether the planned call has come.</summary>
    public bool HasStruck => Plan is { } plan && mCalls.Count > plan.Call;

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await mApp.StopAsync();
            await mApp.DisposeAsync();
        }).GetAwaiter().GetResult();
        mHttp.Dispose();
    }

    private async Task Pass(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        Fault? fault = FaultFor(context.Request, body.ToArray());
        if (fault == Fault.Refuse)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            var refusal = new BackendError(BackendErrorCode.Unexpected, "Closed for the soak.");
            await context.Response.WriteAsync(WireJson.Write(refusal));
            return;
        }

        if (fault == Fault.Delay)
        {
            await Task.Delay(Delay);
        }

        using HttpResponseMessage answer = await mHttp.SendAsync(Copy(context.Request, body.ToArray()));
        byte[] answered = await answer.Content.ReadAsByteArrayAsync();
        if (fault == Fault.LoseAnswer)
        {
            context.Abort();
            return;
        }

        context.Response.StatusCode = (int)answer.StatusCode;
        if (answer.Content.Headers.ContentType is { } type)
        {
            context.Response.ContentType = type.ToString();
        }

        await context.Response.Body.WriteAsync(answered);
    }

    /// <summary>
    /// Every attempt at a backend call carries its id, so the fault meets the retries too. A web-service form carries none:
    /// the same form sent again is the same call, and one signed anew is another.
    /// </summary>
    private Fault? FaultFor(HttpRequest request, byte[] body)
    {
        string operation = request.Path.Value!.Split('/')[^1];
        string? id = request.Path.StartsWithSegments("/" + BackendRoute.Path.TrimEnd('/'))
            ? request.Headers[BackendRoute.RequestIdHeader].ToString() is { Length: > 0 } backend ? backend : null
            : request.Method == HttpMethods.Post && request.Path.Value.Contains(".asmx/", StringComparison.OrdinalIgnoreCase)
                ? request.Path.Value + Convert.ToHexString(SHA256.HashData(body))
                : null;
        if (id is null)
        {
            return null;
        }

        int number = mCalls.GetOrAdd(id, _ =>
        {
            bool isFunction = WireJson.TryRead(Encoding.UTF8.GetString(body), out FunctionRequest? call)
                && call.FunctionName is { Length: > 0 };
            lock (mNames)
            {
                mNames.Enqueue(isFunction ? call!.FunctionName : operation);
                return mNames.Count - 1;
            }
        });
        return Plan is { } plan && plan.Call == number ? plan.Fault : null;
    }

    private HttpRequestMessage Copy(HttpRequest request, byte[] body)
    {
        var address = new Uri(mServer, request.Path.Value!.TrimStart('/') + request.QueryString);
        var copy = new HttpRequestMessage(new HttpMethod(request.Method), address);
        if (body.Length > 0 || request.ContentType is not null)
        {
            copy.Content = new ByteArrayContent(body);
            if (request.ContentType is { } type)
            {
                copy.Content.Headers.TryAddWithoutValidation("Content-Type", type);
            }
        }

        // The server writes the address that it was reached on into the game's configuration: the game must go on
        // reaching it through the line, web services and all.
        copy.Headers.Host = request.Host.Value;
        foreach ((string name, var value) in request.Headers)
        {
            if (name is not ("Host" or "Content-Length" or "Content-Type" or "Transfer-Encoding" or "Expect" or "Connection"))
            {
                copy.Headers.TryAddWithoutValidation(name, value.ToArray());
            }
        }

        return copy;
    }
}
