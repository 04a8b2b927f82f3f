using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace WildQuarters.Server;

/// <summary>The game's whole server: one web application over one database file.</summary>
public sealed class GameServer : IDisposable
{
    private const int MaxRequestBytes = 4 << 20;

    private readonly Database mDatabase;
    private readonly WebApplication mApp;

    /// <summary>The game's data is read while the database opens and the web application is made: neither needs it.</summary>
    private GameServer(ServerOptions options)
    {
        Options = options;
        Task<GameData> data = Task.Run(() => GameData.Load(Path.Combine(options.ContentFolder, "data")));
        Random = options.RandomSeed is int seed ? new Random(seed) : new Random();
        Throttle = new LoginThrottle(options.Clock);
        Senders = new SenderLimits(options.Clock);
        Lanes = new RequestLanes(this);
        try
        {
            mDatabase = Database.Open(options.DataFolder);
            mApp = BuildApplication(options);
            BackendEndpoint.Map(mApp, this);
            WebServiceEndpoint.Map(mApp, this);
            ContentEndpoint.Map(mApp, this);
            UserImageEndpoint.Map(mApp, this);
        }
        finally
        {
            // Waited for even when the rest failed, so that no reading outlives a server that never was.
            Data = data.GetAwaiter().GetResult();
        }
    }

    public ServerOptions Options { get; }
    public GameData Data { get; }
    public LoginThrottle Throttle { get; }
    public SenderLimits Senders { get; }
    public RequestGate Gate { get; } = new();
    public RequestLanes Lanes { get; }

    /// <summary>The address that the server listens on, ending in "/".</summary>
    public Uri Address => new(mApp.Urls.First() + "/");

    internal Random Random { get; }

    /// <summary>Returns once the server is listening.</summary>
    public static GameServer Start(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            // On the pool, so that the caller's synchronisation context is never waited for.
            Task.Run(() => server.mApp.StartAsync()).GetAwaiter().GetResult();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Runs the work as one transaction: durable when this returns, undone when the work throws.</summary>
    public T Transact<T>(Func<Call, T> work) => Transact(work, static (call, work) => work(call));

    /// <summary>As <see cref="Transact{T}(Func{Call, T})"/>, handing the work its state, so that it needs no closure.</summary>
    internal T Transact<TState, T>(TState state, Func<Call, TState, T> work) =>
        mDatabase.Transact((Server: this, State: state, Work: work), static run =>
            run.Work(new Call(run.Server, run.Server.mDatabase), run.State));

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await mApp.StopAsync();
            await mApp.DisposeAsync();
        }).GetAwaiter().GetResult();
        mDatabase.Dispose();
    }

    /// <summary>The empty builder logs no requests, which could hold secrets, and reads no stray configuration.</summary>
    private static WebApplication BuildApplication(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxRequestBytes);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        var app = builder.Build();
        app.Urls.Add(options.ListenAddress);
        if (SenderNames.TrustedProxies(options.Settings) is { Count: > 0 } proxies)
        {
            app.UseForwardedHeaders(ForwardedFrom(proxies));
        }
        else
        {
            app.Use(TellOfAnUntrustedProxy(options));
        }

        return app;
    }

    /// <summary>
    /// Says once in the log that requests carry X-Forwarded-For while no proxy is trusted: the server then sits behind a
    /// proxy that it takes for one sender, and every player behind it shares that sender's turns and allowances.
    /// </summary>
    private static Func<Microsoft.AspNetCore.Http.HttpContext, Func<Task>, Task> TellOfAnUntrustedProxy(ServerOptions options)
    {
        int told = 0;
        return (http, next) =>
        {
            if (Volatile.Read(ref told) == 0 && http.Request.Headers.ContainsKey(ForwardedForHeader)
                && Interlocked.Exchange(ref told, 1) == 0)
            {
                options.Log(
                    $"Requests from {http.Connection.RemoteIpAddress} carry {ForwardedForHeader}, but no proxy is trusted, so "
                    + "every player behind that address is counted as one sender: its turns, its new zoos and its logins. "
                    + $"If it is your proxy, name its address in the setting {SenderNames.TrustedProxiesSetting}.");
            }

            return next();
        };
    }

    private const string ForwardedForHeader = "X-Forwarded-For";

    /// <summary>
    /// A request's sender is the address that the trusted proxies say they saw, read from the right of the header, where
    /// each proxy adds its own; an address written further left by the sender itself is never taken.
    /// </summary>
    private static ForwardedHeadersOptions ForwardedFrom(IReadOnlyList<System.Net.IPAddress> proxies)
    {
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        forwarded.KnownIPNetworks.Clear();
        forwarded.KnownProxies.Clear();
        foreach (var proxy in proxies)
        {
            forwarded.KnownProxies.Add(proxy);
        }

        return forwarded;
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
