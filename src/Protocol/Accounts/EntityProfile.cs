namespace WildQuarters.Protocol;

/// <summary>The player's entity and language.</summary>
public sealed class EntityProfile
{
    public EntityKey Entity { get; set; } = new("", "");
    public string? Language { get; set; }
}
