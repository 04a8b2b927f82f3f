namespace ZUVoriv.PlayFabServices;

/// <summary>One rank track: a total of points, and the rank that it reaches.</summary>
public sealed class UserRankData
{
    public string Name { get; set; } = "";

    /// <summary>The points at which each rank begins.</summary>
    public List<int> Thresholds { get; set; } = [];

    public int Value
    {
        get;
        set => (field, Rank) = (value, RankType.RankOf(value, Thresholds));
    }

    /// <summary>0 below the first threshold.</summary>
    public int Rank { get; private set; }

    /// <summary>Equal to <see cref="Rank"/> at the top.</summary>
    public int NextRank => Math.Min(Rank + 1, Thresholds.Count);

    public int GetRankThreshold(int rank) => rank < 1 ? 0 : Thresholds[rank - 1];

    public int GetMaxRank() => Thresholds.Count - 1;

    /// <summary>How far the way to the next rank is done, from 0 to 1.</summary>
    public float GetProgress() =>
        Rank == NextRank ? 1 : (float)(Value - GetRankThreshold(Rank)) / (GetRankThreshold(NextRank) - GetRankThreshold(Rank));
}
