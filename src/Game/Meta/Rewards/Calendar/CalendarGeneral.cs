namespace WQZoo.Calendar;

/// <summary>The calendar's texts that take a number.</summary>
public enum CalendarGeneral
{
    MonthEndInMoreDays,
    Level,
}
