namespace WildQuarters.Server;

/// <summary>A quest that a player has been offered and has not yet claimed.</summary>
internal sealed class OpenTask
{
    public string Name { get; init; } = "";
    public double Progress { get; set; }
    public bool Viewed { get; set; }
}
