namespace WQZoo.ZuvERRankUp;

/// <summary>The kinds of thing that a rank unlocks.</summary>
public enum ItemType
{
    Staff,
    Animals,
    Habitat,
    ZooItems,
    Social,
    WorldWatch,
    ZooSegments,
}
