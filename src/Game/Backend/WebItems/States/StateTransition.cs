namespace ZUVoriv.Item;

/// <summary>Where an item goes from a completed state.</summary>
public enum StateTransition
{
    NextState = 1,
    Completion = 2,
    Deletion = 3,
    InitialState = 4,
    Expired = 5,
}
