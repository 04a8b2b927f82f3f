namespace ZUVoriv.Item;

/// <summary>How fast uses come back, at one rank.</summary>
public sealed class ReplenishableRate
{
    public int Uses;
    public double Rate;
    public int MaxUses;
    public int? Rank;
}
