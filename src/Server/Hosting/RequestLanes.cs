using System.Collections.Concurrent;

namespace WildQuarters.Server;

/// <summary>
/// Which lane of the <see cref="RequestGate"/> a request takes: its player's, whichever of the player's tickets or tokens
/// it carries, so that logging in again and again opens no lanes beside the first; a stranger's, its sender's. Whose a
/// ticket is never changes, so it is looked up once, in a short turn taken in the sender's lane, and then remembered.
/// Whichever lane it takes, a request also waits for a turn of its sender's, which all the zoos of one address share.
/// </summary>
public sealed class RequestLanes(GameServer server)
{
    /// <summary>Tickets remembered at once; beyond, the memory starts again, and each is looked up once more.</summary>
    private const int MostRemembered = 100_000;

    private readonly ConcurrentDictionary<string, string> mOwners = new(StringComparer.Ordinal);

    /// <summary>Waits for the turn of the request's player, or of its sender when it carries no ticket that is anyone's.</summary>
    public async Task<IDisposable> EnterAsync(string? ticket, string sender, CancellationToken cancel)
    {
        if (string.IsNullOrEmpty(ticket))
        {
            return await server.Gate.EnterAsync(SenderLane(sender), sender, cancel);
        }

        return KnownLane(ticket) is { } lane
            ? await server.Gate.EnterAsync(lane, sender, cancel)
            : await EnterUnknownAsync(WebUsers.LaneOf(ticket), ticket, sender, cancel);
    }

    /// <summary>Looked up by the ticket's hash written on the stack: no text is made of it for a ticket already known.</summary>
    private string? KnownLane(string ticket)
    {
        Span<char> key = stackalloc char[Secrets.HashLength];
        WebUsers.LaneOf(ticket, key);
        return mOwners.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out string? lane) ? lane : null;
    }

    /// <summary>Looks the ticket up in the sender's lane, then waits for the turn of whichever lane it opens.</summary>
    private async Task<IDisposable> EnterUnknownAsync(string key, string ticket, string sender, CancellationToken cancel)
    {
        string? lane;
        using (await server.Gate.EnterAsync(SenderLane(sender), sender, cancel))
        {
            lane = server.Transact(call => OwnerOf(call, ticket));
        }

        if (lane == null)
        {
            return await server.Gate.EnterAsync(SenderLane(sender), sender, cancel);
        }

        Remember(key, lane);
        return await server.Gate.EnterAsync(lane, sender, cancel);
    }

    /// <summary>
    /// A ticket given out now is known without a look-up. Should its transaction be undone, no one ever holds it, and
    /// what is remembered of it does no harm.
    /// </summary>
    internal void RememberPlayer(string ticket, string playerId) => Remember(WebUsers.LaneOf(ticket), PlayerLane(playerId));

    internal void RememberFamily(string token, string accountId) => Remember(WebUsers.LaneOf(token), FamilyLane(accountId));

    /// <summary>Made only for a request that takes it: a player's requests, once their ticket is known, never do.</summary>
    private static string SenderLane(string sender) => "@" + sender;

    private static string PlayerLane(string playerId) => "player " + playerId;

    private static string FamilyLane(string accountId) => "family " + accountId;

    private void Remember(string key, string lane)
    {
        if (mOwners.Count >= MostRemembered)
        {
            mOwners.Clear();
        }

        mOwners[key] = lane;
    }

    /// <summary>The zoo that the ticket or web token opens, or the family account that a parent's token opens.</summary>
    private static string? OwnerOf(Call call, string ticket)
    {
        string? player = call.Db.Scalar<string>(
            $"SELECT player_id FROM sessions WHERE ticket_hash = {Secrets.Hash(ticket.ToUpperInvariant())}");
        if (player != null)
        {
            return PlayerLane(player);
        }

        string? family = call.Db.Scalar<string>(
            $"SELECT account_id FROM family_tokens WHERE token_hash = {Secrets.Hash(ticket.ToLowerInvariant())}");
        return family == null ? null : FamilyLane(family);
    }
}
