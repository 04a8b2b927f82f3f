namespace WildQuarters.Server;

/// <summary>What the server's name rules say of a name; the numbers are those that the name check answers with.</summary>
public enum NameVerdict
{
    Ok = 1,
    Blocked = 2,
    NotUnique = 3,
    InvalidLength = 4,
}
