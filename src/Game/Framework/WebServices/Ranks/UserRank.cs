namespace ZUVoriv.User;

/// <summary>One step of a rank table.</summary>
public sealed class UserRank
{
    /// <summary>The step's place in its table, counted from 1.</summary>
    public int RankID;
    public string? Name;
    public string? Description;
    public string? Image;
    public string? Audio;

    /// <summary>The points at which the rank is reached.</summary>
    public int Value;
    public int PointTypeID;

    /// <summary>The rank's id across all tables, by which its attributes are found.</summary>
    public int GlobalRankID;
}
