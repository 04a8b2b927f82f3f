namespace WildQuarters.Protocol;

/// <summary>Sets the name that others see.</summary>
public sealed record DisplayNameRequest(string DisplayName) : IBackendRequest<PlayerProfile>
{
    public const int MinLength = 2;
    public const int MaxLength = 25;
}
