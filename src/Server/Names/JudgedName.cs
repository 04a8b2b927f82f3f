namespace WildQuarters.Server;

/// <summary>What the name rules said of a name before its request took the database's turn.</summary>
/// <param name="Tidied">The name as it is to be stored, its spaces tidied.</param>
public sealed record JudgedName(NameVerdict Verdict, string Message, string Tidied)
{
    public (NameVerdict Verdict, string Message, string Tidied) Parts => (Verdict, Message, Tidied);
}
