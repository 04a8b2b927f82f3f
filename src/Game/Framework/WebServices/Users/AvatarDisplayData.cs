using System.Xml.Serialization;
using ZUVoriv.Achievement;
using ZUVoriv.Avatar;

namespace ZUVoriv.User;

/// <summary>What a user's profile shows of them.</summary>
public sealed class AvatarDisplayData
{
    public AvatarData? AvatarData;
    [XmlElement] public List<RewardMultiplier> RewardMultipliers = [];
    public UserInfo? UserInfo;
    [XmlElement] public UserAchievementInfo[]? Achievements;
    public UserAchievementInfo? AchievementInfo;
    public int RankID;

    public string? GetDisplayName() => AvatarData?.DisplayName;

    /// <summary>The multiplier in force for a point type; one that has run out is dropped.</summary>
    public RewardMultiplier? GetRewardMultiplier(int inMultiplierType)
    {
        RewardMultiplier? found = RewardMultipliers.FirstOrDefault(multiplier => multiplier.PointTypeID == inMultiplierType);
        if (found == null || found.MultiplierEffectTime - Core.ServerTime.pCurrentTime >= TimeSpan.FromSeconds(1))
        {
            return found;
        }

        RewardMultipliers.Remove(found);
        return null;
    }
}
