namespace WQZoo.Calendar;

/// <summary>What CalendarAPIHandler keeps for one world, so that each world starts afresh.</summary>
internal sealed class CalendarAPIHandlerState : WorldSystem
{
    public CalendarAPIHandler? Instance { get; set; }
}
