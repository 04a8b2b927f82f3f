namespace ZUVoriv.Room;

/// <summary>How the server judged a save of positions.</summary>
public enum ItemPositionValidationResult
{
    Valid = 1,
    PositionIDInNewItem = 2,
    PositionIDInvalid = 3,
    ParentIndexOutofRange = 4,
    ParentIndexInvalid = 5,
    CommonInventoryIDInvalid = 6,
    ParentIDInvalid = 7,
}
