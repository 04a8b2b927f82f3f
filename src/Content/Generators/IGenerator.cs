namespace WildQuarters.Content;

/// <summary>
/// Turns definitions of one kind, such as models, into templates and assets. Every implementation in this assembly is used.
/// Generators run side by side and their results are kept, so one must depend on nothing but its arguments.
/// </summary>
public interface IGenerator
{
    /// <summary>The lower-case word after "kind:".</summary>
    string Kind { get; }

    /// <summary>What it yields goes to the source's bundles; one result may take over the source's name.</summary>
    IEnumerable<Definition> Generate(string name, MapNode body);
}
