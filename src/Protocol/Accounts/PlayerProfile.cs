namespace WildQuarters.Protocol;

/// <summary>How a player appears to others.</summary>
public sealed class PlayerProfile
{
    public string? DisplayName { get; set; }

    /// <summary>The bundle path of the player's icon.</summary>
    public string? AvatarUrl { get; set; }
}
