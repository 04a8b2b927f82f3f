namespace WildQuarters.Protocol;

/// <summary>A new session, with as much about the player as the login asked for.</summary>
public sealed class LoginResult
{
    public string PlayerId { get; set; } = "";

    [Secret]
    public string SessionTicket { get; set; } = "";

    public EntityKey Entity { get; set; } = new("", "");
    public LoginPayload Payload { get; set; } = new();
}
