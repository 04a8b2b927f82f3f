namespace ZUVoriv;

/// <summary>The achievement that a visit to a level earns, as the level's designer sets it; the zoo grants none this way.</summary>
public sealed class AchievementOnVisit
{
    /// <summary>Coming from one of these levels earns nothing.</summary>
    public List<string> _IgnoreFromLevels = [];

    public int _AchievementId = -1;
    public int _AchievementInfoID;
    public string _RelatedID = "";
}
