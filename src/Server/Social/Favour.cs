namespace WildQuarters.Server;

/// <summary>What a player can do for a friend once in a while. The numbers are stored.</summary>
internal enum Favour
{
    Help = 1,
    Food = 2,
}
