namespace WildQuarters.Protocol;

/// <summary>A day's reward, and whether this player has had it.</summary>
public sealed record CalendarItemSubData : CalendarItemData
{
    public bool isClaimed;
}
