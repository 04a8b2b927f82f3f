namespace WildQuarters.Server;

/// <summary>One player's holdings. Every read and write goes straight to the request's transaction.</summary>
public sealed class Player(Call call, string id)
{
    private const string TutorialOver = "ConstructHabitat";

    public string Id => id;
    public Account Account => new(call, id);
    public Wallet Wallet => new(call, id);
    public Statistics Statistics => new(call, id);
    public UserData UserData => new(call, id);
    public PlayerInventory Inventory => new(call, this);
    public ItemStorage Storage => new(call, this);
    public PlayerRooms Rooms => new(this);
    public PassHolding Pass => new(call, this);

    /// <summary>The first-time tutorial is under way, in which waiting is skipped for free.</summary>
    public bool IsInTutorial => UserData[UserDataKeys.TutorialStage] is not (null or TutorialOver);

    /// <summary>The player's level, which unlocks items and upgrades.</summary>
    public int Rank => Statistics.RankOn(RankType.ZuvER);

    /// <summary>Starts a grant of rewards, whose list is what the game expects in an answer.</summary>
    public RewardGrant Reward() => new(call, this);

    /// <summary>A record that only the server sees; a new one when none was saved under the key.</summary>
    public T Load<T>(string key) where T : class, new() =>
        call.Db.Scalar<T>($"SELECT value FROM player_records WHERE player_id = {id} AND key = {key}") ?? new T();

    public void Save(string key, object record) =>
        call.Db.Execute($"REPLACE INTO player_records VALUES ({id}, {key}, {WireJson.Write(record)})");

    /// <summary>Sends a notification of a <see cref="PushNotificationType"/> to the player's device.</summary>
    public void Notify(string type) => Notifications.Send(call, this, type);
}
