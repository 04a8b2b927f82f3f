namespace WildQuarters.Server;

/// <summary>A player's texts by key, which the game reads at login and may write.</summary>
public sealed class UserData(Call call, string playerId)
{
    /// <summary>Keys that a player may have, rooms among them; an honest zoo keeps a few dozen.</summary>
    public const int MaxKeys = 1000;

    /// <summary>Characters that a player's values may hold in all, some hundred times a full zoo's.</summary>
    public const int MaxCharacters = 8_000_000;

    public string? this[string key] =>
        call.Db.Scalar<string>($"SELECT value FROM user_data WHERE player_id = {playerId} AND key = {key}");

    public Dictionary<string, UserDataRecord> All() => call.Db.Query(
        $"SELECT key, value, updated, permission FROM user_data WHERE player_id = {playerId}",
        row => (row.Text(0), new UserDataRecord(row.Text(1), row.Time(2), row.Get<DataPermission>(3)))).ToDictionary();

    public void Set(string key, string value, DataPermission permission = DataPermission.Private) =>
        call.Db.Execute($"REPLACE INTO user_data VALUES ({playerId}, {key}, {value}, {call.Now}, {permission})");

    /// <summary>Sets a value that the player's game chose, which must be of a sane size and not one the server keeps.</summary>
    public void SetFromClient(string key, string? value, DataPermission permission)
    {
        ClientText.Check(key, value);
        RequireWritable(key);
        Set(key, value, permission);
    }

    /// <summary>Refuses, and so undoes, a change that leaves the player beyond the limits.</summary>
    public void RequireWithinLimits()
    {
        var (keys, characters) = call.Db.Query(
            $"SELECT count(*), total(length(value)) FROM user_data WHERE player_id = {playerId}",
            row => (row.Get<long>(0), row.Get<double>(1)))[0];
        Refusal.Unless(
            keys <= MaxKeys && characters <= MaxCharacters,
            $"This zoo has no room for more saved data: at most {MaxKeys} keys and {MaxCharacters} characters.");
    }

    public void Remove(string key) => call.Db.Execute($"DELETE FROM user_data WHERE player_id = {playerId} AND key = {key}");

    public void RemoveForClient(string key)
    {
        RequireWritable(key);
        Remove(key);
    }

    /// <summary>What it takes to show this player's zoo to someone else.</summary>
    public Dictionary<string, UserDataRecord> ForVisitors() => All()
        .Where(entry => entry.Value.Permission == DataPermission.Public)
        .Where(entry => entry.Key is UserDataKeys.Team or UserDataKeys.UnlockedSegments || UserDataKeys.IsRoom(entry.Key))
        .ToDictionary();

    private static void RequireWritable(string key) =>
        Refusal.Unless(
            key is not (UserDataKeys.DefaultRoomObjects or UserDataKeys.FunFactCards) && !UserDataKeys.IsRoom(key),
            $"Only the server changes {key}.");
}
