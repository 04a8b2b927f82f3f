namespace WildQuarters.Server;

/// <summary>What one player has made of another. The numbers are stored.</summary>
internal enum Relation
{
    None = 0,
    Friend = 1,
    Requested = 2,
    Blocked = 4,
}
