/*
 * Answers requests to read players' saved texts and to change the caller's own. Both reads go
 * through VisibleData, which decides by the owner how much is shown. A write sets keys, compares
 * the land before and after, removes keys, and measures the stored total last.
 */
namespace WildQuarters.Server;

/// <summary>Reads and writes of user data.</summary>
internal static class UserDataOperations
{
    /// <summary>Keys that one write may set or remove; the game writes a handful at a time.</summary>
    private const int MaxKeysPerWrite = 100;

    [Operation]
    private static UserDataResult Read(Call call, UserDataRequest request)
    {
        var data = VisibleData(call, request.PlayerId ?? call.Player.Id);
        // Null Keys asks for everything visible, while an empty list matches nothing.
        return new UserDataResult(
            request.Keys == null ? data : data.Where(entry => request.Keys.Contains(entry.Key)).ToDictionary());
    }

    [Operation]
    private static void Write(Call call, WriteUserDataRequest request)
    {
        // Sets and removals share the limit: 60 of one and 41 of the other are refused.
        Refusal.Unless(
            (request.Data?.Count ?? 0) + (request.KeysToRemove?.Count ?? 0) <= MaxKeysPerWrite,
            $"A write changes at most {MaxKeysPerWrite} keys.");
        // Must be read before the loop, which may overwrite the list of segments that the
        // comparison needs.
        int landBefore = LandOf(call.Player);
        foreach (var (key, value) in request.Data ?? [])
        {
            call.Player.UserData.SetFromClient(key, value, request.Permission);
        }

        if (LandOf(call.Player) > landBefore)
        {
            Bulletins.Post(call, call.Player, BulletinType.EXPANDED_ZOO);
        }

        foreach (string key in request.KeysToRemove?.OfType<string>() ?? [])
        {
            call.Player.UserData.RemoveForClient(key);
        }

        // Checked after the removals, so that keys given up in this write make room for those it
        // sets.
        call.Player.UserData.RequireWithinLimits();
    }

    [ServerFunction("GetUserDataById")]
    private static UserDataResult ReadById(Call call, string playerId) => new(VisibleData(call, playerId));

    private static Dictionary<string, UserDataRecord> VisibleData(Call call, string playerId) =>
        playerId == call.Player.Id ? call.Player.UserData.All() : call.GetPlayer(playerId).UserData.ForVisitors();

    /// <summary>How many segments the player has bought.</summary>
    private static int LandOf(Player player) =>
        WireJson.TryRead(player.UserData[UserDataKeys.UnlockedSegments], out List<object>? segments) ? segments.Count : 0;
}
