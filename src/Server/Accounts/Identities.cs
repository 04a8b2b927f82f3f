/*
 * Ties hashed secrets to players, so that a login can find its account by kind and secret. LogIn
 * calls Find first and, if it creates a player, Link for the new one; logged-in players add and
 * remove ties through the two operations. Storing, finding and deleting all use Secrets.Hash, and
 * must keep using the same hash to match.
 */
namespace WildQuarters.Server;

/// <summary>The device-held secrets that open accounts. Only their hashes are stored.</summary>
internal static class Identities
{
    /// <summary>Longer than a player id or any likely name, so that knowing a player opens nothing.</summary>
    private const int MinSecretLength = 20;

    public static Player? Find(Call call, IdentityKind kind, string secret) => call.FindPlayer(
        call.Db.Scalar<string>(
            $"SELECT player_id FROM identities WHERE kind = {kind} AND secret_hash = {Secrets.Hash(secret)}"));

    public static void Link(Call call, Player player, IdentityKind kind, string secret)
    {
        // A secret of 19 characters is refused and one of 20 passes; FamilyChild is refused
        // because LogIn opens those zoos by token instead.
        bool sound = Enum.IsDefined(kind) && kind != IdentityKind.FamilyChild && secret.Length >= MinSecretLength;
        Refusal.Unless(sound, "That sign-in is not valid.", BackendErrorCode.BadRequest);
        call.Db.Execute($"REPLACE INTO identities VALUES ({kind}, {Secrets.Hash(secret)}, {player.Id})");
    }

    [Operation]
    private static void Link(Call call, LinkIdentityRequest request)
    {
        FamilyAccounts.RefuseChildsOwnSignIn(call);
        var holder = Find(call, request.Kind, request.Secret);
        // Linking one's own secret again passes; one that another player holds needs Force.
        bool free = holder == null || holder.Id == call.Player.Id || request.Force;
        Refusal.Unless(free, "That sign-in belongs to another zoo.", BackendErrorCode.IdentityTaken);
        Link(call, call.Player, request.Kind, request.Secret);
    }

    /// <summary>
    /// Matching the player id as well keeps others' links in place; when no row matches, nothing is
    /// deleted and no refusal follows.
    /// </summary>
    [Operation]
    private static void Unlink(Call call, UnlinkIdentityRequest request) => call.Db.Execute($"""
        DELETE FROM identities
        WHERE kind = {request.Kind} AND secret_hash = {Secrets.Hash(request.Secret)} AND player_id = {call.Player.Id}
        """);
}
