namespace WildQuarters.Server.Tests;

/// <summary>Tests that time the server run after the others, so that no other test's load is in the figure.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "Alone";
}
