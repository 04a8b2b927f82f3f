using System.Text.Json;
using System.Text.Json.Nodes;

namespace WildQuarters.Platform;

/// <summary>
/// Carries analytics events to our server in batches, on a line of its own so that no game request waits behind them.
/// Events wait while the player is logged out or the server cannot be reached.
/// </summary>
internal sealed class EventUplink(string serverAddress) : IDisposable
{
    /// <summary>Seconds between batches, so that a burst of events travels together.</summary>
    private const double Interval = 5;

    /// <summary>Seconds to wait after a batch found no server.</summary>
    private const double PauseAfterFailure = 30;

    /// <summary>The most events kept for sending; beyond it the oldest go.</summary>
    private const int MaxWaiting = 1000;

    private static readonly BackendErrorCode[] Unacceptable =
        [BackendErrorCode.BadRequest, BackendErrorCode.Refused, BackendErrorCode.RequestTooLarge, BackendErrorCode.NoSuchOperation];

    private static readonly string Operation = BackendRoute.OperationOf(typeof(RecordAnalyticsRequest));

    private readonly BackendLine mLine = new(serverAddress);
    private readonly LinkedList<Waiting> mWaiting = [];
    private double mNextBatch;
    private bool mSending;
    private int mDropped;

    /// <summary>Events recorded and not yet stored by the server.</summary>
    public int Unsent => mWaiting.Count;

    /// <summary>Events that the server has stored.</summary>
    public int Delivered { get; private set; }

    public void Enqueue(string service, string name, JsonObject? values, double now)
    {
        mWaiting.AddLast(new Waiting(service, name, values, now));
        if (mWaiting.Count > MaxWaiting)
        {
            mWaiting.RemoveFirst();
            if (mDropped++ == 0)
            {
                Log.Warning("Analytics events are piling up unsent; the oldest are being dropped.");
            }
        }
    }

    public void Tick(double now, string? ticket)
    {
        if (now >= mNextBatch)
        {
            Send(now, ticket);
        }
    }

    /// <summary>Gives what waits one last chance to go while the game closes.</summary>
    public void Close(double now, string? ticket)
    {
        if (!mSending && ticket != null && mWaiting.Count > 0)
        {
            _ = mLine.Send<EmptyResult>(Operation, Written(Batch(now).Request), ticket);
        }

        mLine.Dispose();
    }

    public void Dispose() => mLine.Dispose();

    private void Send(double now, string? ticket)
    {
        if (mSending || ticket == null || mWaiting.Count == 0)
        {
            return;
        }

        mNextBatch = now + Interval;
        mSending = true;
        var (batch, request) = Batch(now);
        var exchange = mLine.Send<EmptyResult>(Operation, Written(request), ticket);
        MainThread.When(exchange, finished => Settle(batch, finished.Result.Error));
    }

    /// <summary>The request as the UTF-8 JSON that goes on the line, written without a text in between.</summary>
    internal static byte[] Written(RecordAnalyticsRequest request) =>
        JsonSerializer.SerializeToUtf8Bytes<object>(request, WireJson.Options);

    private (Waiting[] Events, RecordAnalyticsRequest Request) Batch(double now)
    {
        Waiting[] batch = [.. mWaiting.Take(RecordAnalyticsRequest.MaxEvents)];
        return (batch, new RecordAnalyticsRequest(
            [.. batch.Select(each => new AnalyticsEvent(each.Service, each.Name, each.Values, Math.Max(0, now - each.At)))]));
    }

    private void Settle(Waiting[] batch, BackendError? error)
    {
        mSending = false;
        bool refused = error != null && Unacceptable.Contains(error.Code);
        if (error == null || refused)
        {
            foreach (Waiting sent in batch)
            {
                mWaiting.Remove(sent);
            }
        }

        if (error == null)
        {
            Delivered += batch.Length;
        }
        else if (refused)
        {
            Log.Warning($"The server refused {batch.Length} analytics events: {error.Message}");
        }
        else
        {
            mNextBatch += PauseAfterFailure;
        }
    }

    /// <summary>A class, so that each is removed by itself even when two are alike.</summary>
    private sealed class Waiting(string service, string name, JsonObject? values, double at)
    {
        public string Service => service;
        public string Name => name;
        public JsonObject? Values => values;
        public double At => at;
    }
}
