namespace WildQuarters.Server;

/// <summary>Everything that one request may use, inside that request's transaction.</summary>
public sealed class Call
{
    private Player? mPlayer;

    internal Call(GameServer server, Database database)
    {
        Server = server;
        Db = database;
        Now = server.Options.Clock.GetUtcNow().UtcDateTime;
    }

    public GameServer Server { get; }
    public Database Db { get; }

    /// <summary>The UTC time at which the request began.</summary>
    public DateTime Now { get; }

    public GameData Data => Server.Data;
    public Catalogue Catalogue => Data.Catalogue;
    public TitleData Title => Data.Title;
    public Random Random => Server.Random;

    /// <summary>The player whose session ticket came with the request.</summary>
    public Player Player
    {
        get => mPlayer ?? throw new Refusal(BackendErrorCode.NotLoggedIn, "Please log in again.");
        set => mPlayer = value;
    }

    /// <summary>The session ticket that came with the request; empty for an operation that needs none.</summary>
    internal string Ticket { get; set; } = "";

    [ThreadStatic]
    private static ReusedStatement? tIsPlayer;

    /// <summary>Stepped with a statement each thread keeps, as every request with a ticket looks its player up.</summary>
    public Player? FindPlayer(string? id) =>
        Db.Whole((tIsPlayer ??= new("SELECT 1 FROM players WHERE id = {0}", 1)).With(id)) != null ? new Player(this, id!) : null;

    public Player GetPlayer(string? id) =>
        FindPlayer(id) ?? throw new Refusal(BackendErrorCode.NoSuchAccount, "There is no such player.");

    /// <summary>Refuses a request whose body names anyone but its sender.</summary>
    public void RequireSelf(string? playerId) => Refusal.Unless(playerId == Player.Id, "That is another player's.");
}
