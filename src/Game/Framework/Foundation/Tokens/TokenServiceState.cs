namespace ZUVoriv.Token;

/// <summary>What TokenService keeps for one world, so that each world starts afresh.</summary>
internal sealed class TokenServiceState : WorldSystem
{
    public ApiTokenStatus TokenStatus { get; set; } = ApiTokenStatus.TokenValid;
}
