namespace WildQuarters.Protocol;

/// <summary>Every day's pass reward at one pass level.</summary>
public sealed record CalendarPassItem(int passLevel, CalendarItemSubData[] rewards);
