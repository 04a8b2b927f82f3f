namespace WQZoo;

/// <summary>The photo mode's difficulty for the species unlocked within a range of ranks.</summary>
public sealed class ARModeDifficultyRankWise
{
    public ARModeDifficulty _ARModeDifficulty;

    /// <summary>The lowest species rank of this difficulty.</summary>
    public int _MinRank;

    /// <summary>The highest species rank of this difficulty.</summary>
    public int _MaxRank;
}
