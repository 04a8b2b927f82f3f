namespace WildQuarters.Protocol;

/// <summary>How a request travels: a JSON post to the route, followed by the operation's name.</summary>
public static class BackendRoute
{
    public const string Path = "backend/";
    public const string TicketHeader = "X-Session-Ticket";

    /// <summary>A request sent again under the same id is answered again without being carried out again.</summary>
    public const string RequestIdHeader = "X-Request-Id";

    public static string OperationOf(Type request) => request.Name.Replace("Request", "");
}
