namespace WildQuarters.Protocol;

/// <summary>The reward of one day of the month.</summary>
public record CalendarItemData
{
    public int day;
    public RewardType rewardType;
    public int rewardCount;
    public string contentId = "";
}
