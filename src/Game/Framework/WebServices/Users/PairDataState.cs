namespace ZUVoriv.User;

/// <summary>What UserState keeps for one world, so that each world starts afresh.</summary>
internal sealed class PairDataState : WorldSystem
{
    public PairData? PairData { get; set; }
}
