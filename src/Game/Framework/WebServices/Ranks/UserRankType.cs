namespace ZUVoriv.User;

/// <summary>The kinds of points that have a rank table.</summary>
public static class UserRankType
{
    public const int UserRank = 1;
    public const int SocialRank = 3;
    public const int PetRank = 8;
    public const int FarmingRank = 9;
    public const int FishingRank = 10;
}
