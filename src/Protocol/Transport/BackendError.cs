namespace WildQuarters.Protocol;

/// <summary>A failed request. The message is fit to show to the player.</summary>
public sealed record BackendError(BackendErrorCode Code, string? Message = null, string? Endpoint = null)
{
    public string Report() => $"{Endpoint}: {Message} ({Code})";
}
