namespace WildQuarters.Protocol;

/// <summary>The parts of the player's information that a login should answer with.</summary>
[Flags]
public enum LoginInfo
{
    None = 0,
    Profile = 1,
    Statistics = 2,
    TitleData = 4,
    Account = 8,
    UserData = 16,
    ReadOnlyData = 32,
    Inventory = 64,
    Currencies = 128,
    All = 255,
}
