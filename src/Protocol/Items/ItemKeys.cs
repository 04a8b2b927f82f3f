namespace WildQuarters.Protocol;

/// <summary>The keys of an item's custom data that both the game and the server act on.</summary>
public static class ItemKeys
{
    public const string State = "is";
    public const string SimulationData = "SD";

    /// <summary>The id of the item's room record; an item in storage has none.</summary>
    public const string PositionId = "uipid";

    /// <summary>"true" on a reward that waits in the mailbox for room in storage.</summary>
    public const string MailBox = "mailBox";
}
