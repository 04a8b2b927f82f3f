namespace WildQuarters.Protocol;

/// <summary>How a missed day is paid for.</summary>
public enum Recover_Type
{
    ADVERTISEMENT = 1,
    GEMS = 2,
}
