namespace WildQuarters.Protocol;

/// <summary>A player's calendar for this month, and what asking for it has just granted.</summary>
public sealed class CalendarData
{
    /// <summary>In seconds.</summary>
    public int timeLeftInCurrentDay;

    /// <summary>Today's day of the month.</summary>
    public int realDay;

    /// <summary>The day the player has reached, which lags behind today by the days they missed.</summary>
    public int currentDay;

    /// <summary>Travels with the answer; the game does not read it.</summary>
    public int inventoryType;

    public bool isSentToMailBox;
    public ClaimedRewardList claimedRewardList = new();
    public CalendarItemSubData[] freeRewards = [];
    public CalendarPassItem[] passRewards = [];
}
