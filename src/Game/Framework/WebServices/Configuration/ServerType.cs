namespace ZUVoriv.Product;

/// <summary>An environment that a developer can choose: its name in the preferences and its server-type letter.</summary>
public sealed record ServerType(string Name, string Letter, Environment Environment)
{
    /// <summary>The preference that holds a developer's choice.</summary>
    public const string PREFERENCE = "BuildServerType";

    public static IReadOnlyList<ServerType> All { get; } =
    [
        new("dev", "D", Environment.DEV),
        new("qa", "Q", Environment.QA),
        new("staging", "S", Environment.STAGING),
        new("live", "", Environment.LIVE),
    ];

    public static ServerType? Named(string? name, StringComparison comparison = StringComparison.Ordinal) =>
        All.FirstOrDefault(type => type.Name.Equals(name, comparison));
}
