namespace ZUVoriv.User;

/// <summary>What PairDataConfig keeps for one world, so that each world starts afresh.</summary>
internal sealed class PairDataConfigState : WorldSystem
{
    public PairDataConfig? Instance { get; set; }
}
