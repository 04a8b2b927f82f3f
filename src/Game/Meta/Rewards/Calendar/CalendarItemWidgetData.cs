using WQZoo.Reward;

namespace WQZoo.Calendar;

/// <summary>One day's two rewards, and where the player's calendar stands.</summary>
public sealed record CalendarItemWidgetData(
    CalendarItemSubData freeData, CalendarItemSubData passData, List<ChestDetail> chestDetails, int currentDay, int realDay);
