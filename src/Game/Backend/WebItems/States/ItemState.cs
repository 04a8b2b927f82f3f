using System.Xml.Serialization;
using ZUVoriv.Achievement;

namespace ZUVoriv.Item;

/// <summary>One state of a web-service item, with the rule for leaving it.</summary>
public sealed class ItemState
{
    public int ItemStateID;
    public string? Name;
    public ItemStateRule? Rule;
    public int Order;
    public int? AchievementID;
    [XmlElement] public AchievementReward[]? Rewards;
}
