namespace WQZoo;

/// <summary>Says which achievement a kind of deed counts for. The key is a catalogue tag or a piece of an item id.</summary>
public sealed class AchievementMapper
{
    public int _AchievementID;
    public string _AchievementKey = "";
    public AchievementType _Type;
}
