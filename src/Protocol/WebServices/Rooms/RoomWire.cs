namespace WildQuarters.Protocol;

/// <summary>What the room web service and its client agree on beyond the records' own names.</summary>
public static class RoomWire
{
    /// <summary>The namespace of the loaded room's document; the save's reply has none.</summary>
    public const string Namespace = "http://services.wildquarters.example/";

    /// <summary>Why a save of room positions was refused.</summary>
    public enum ValidationResult
    {
        Valid = 1,
        PositionIDInNewItem = 2,
        PositionIDInvalid = 3,
        ParentIndexOutofRange = 4,
        ParentIndexInvalid = 5,
        CommonInventoryIDInvalid = 6,
        ParentIDInvalid = 7,
    }
}
