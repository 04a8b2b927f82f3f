namespace WQZoo;

/// <summary>What FunFactCardService keeps for one world, so that each world starts afresh.</summary>
internal sealed class FunFactCardServiceState : WorldSystem
{
    public LoginResult? Login { get; set; }
    public List<UnlockFFC> UnlockData { get; set; } = [];
}
