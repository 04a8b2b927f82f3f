using System.Text.Json;

namespace WildQuarters.Platform;

/// <summary>
/// The game's line to its server. Answers arrive on the main thread, never inside the call, in the order asked.
/// </summary>
public static class BackendClient
{
    /// <summary>Names the game to the backend's payment step.</summary>
    public static string TitleId
    {
        get => Own.TitleId;
        set => Own.TitleId = value;
    }

    public static bool IsLoggedIn => Own.Ticket != null;

    /// <summary>The session's secret, which the web services also take as a token.</summary>
    public static string? Ticket => Own.Ticket;

    private static Session Own => World.Current.Get<Session>();

    /// <summary>
    /// Calls exactly one of the two callbacks. A login's answer becomes the session of the requests that follow.
    /// </summary>
    public static void Send<T>(IBackendRequest<T> request, Action<T>? onSuccess, Action<BackendError>? onFailure) where T : class =>
        Send(request, null, onSuccess, onFailure);

    /// <summary>
    /// The same, for a request that its caller has already written: <paramref name="written"/>, when given, is the UTF-8
    /// JSON that writing <paramref name="request"/> gives, and is sent as it is. Its buffer is given back as the answer
    /// is delivered.
    /// </summary>
    public static void Send<T>(
        IBackendRequest<T> request, RequestBody? written, Action<T>? onSuccess, Action<BackendError>? onFailure) where T : class =>
        Send(request, written, null, onSuccess, onFailure);

    /// <summary>
    /// The same, with the answer read by <paramref name="read"/> into what its caller wants of it, for a request whose
    /// answer the caller reads in its own way.
    /// </summary>
    public static void Send<T>(
        object request, RequestBody? written, AnswerReader<T>? read, Action<T>? onSuccess, Action<BackendError>? onFailure)
        where T : class
    {
        Session session = Own;
        string operation = BackendRoute.OperationOf(request.GetType());
        ReadOnlyMemory<byte> json = written?.Bytes ?? JsonSerializer.SerializeToUtf8Bytes(request, WireJson.Options);
        var exchange = session.Line.Send(operation, json, session.Ticket, read);
        session.InOrder.Enqueue((exchange, Deliver));
        MainThread.When(exchange, _ => session.DeliverAnswered());

        void Deliver()
        {
            // The line has made its last attempt: nothing reads the bytes again.
            written?.GiveBack();
            var (result, error) = exchange.Result;
            if (result == null)
            {
                onFailure?.Invoke(error!);
                return;
            }

            session.Ticket = (result as LoginResult)?.SessionTicket ?? session.Ticket;
            onSuccess?.Invoke(result);
        }
    }

    /// <summary>Ends the session on the server as well, so that its ticket opens nothing more.</summary>
    public static void LogOut()
    {
        if (Own.Ticket != null)
        {
            Send(new LogOutRequest(), null, null);
        }

        Own.Ticket = null;
    }

    private sealed class Session : WorldSystem
    {
        public BackendLine Line { get; } = new(Application.Settings.GetValueOrDefault("ServerAddress", ""));
        public Queue<(Task Exchange, Action Deliver)> InOrder { get; } = new();
        public string TitleId { get; set; } = "";
        public string? Ticket { get; set; }

        public void DeliverAnswered()
        {
            while (InOrder.TryPeek(out var next) && next.Exchange.IsCompleted)
            {
                Log.Guard(InOrder.Dequeue().Deliver);
            }
        }

        protected override void Shutdown() => Line.Dispose();
    }
}
