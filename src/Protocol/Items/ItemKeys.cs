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

    // The game finds these through the zoo's key map, which must give them as they stand here.
    public const string Name = "Name";
    public const string Level = "Level";
    public const string Hospitalized = "Hospitalized";

    /// <summary>Of the catalogue item: the room that it takes in a habitat or a storage.</summary>
    public const string Size = "ZooObjectSize";
}
