namespace WQZoo;

/// <summary>The photo mode's difficulty for the species unlocked within a range of ranks.</summary>
public sealed class ARModeDifficultyRankWise
{
    public ARModeDifficulty _ARModeDifficulty;
    public int _MinRank;
    public int _MaxRank;
}
