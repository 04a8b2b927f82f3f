namespace WildQuarters.Server;

/// <summary>
/// A request as it arrives, before it takes the database's turn: an operation that takes one, in place of a
/// <see cref="Call"/>, does its slow or heavy part there and returns the work that the turn runs.
/// </summary>
/// <param name="Sender">Who sent the request, as every per-sender limit names it (<see cref="SenderNames"/>).</param>
public sealed record Arrival(GameServer Server, string Sender)
{
    /// <summary>The backend's session ticket that came with the request; empty when none did.</summary>
    public string Ticket { get; init; } = "";
}
