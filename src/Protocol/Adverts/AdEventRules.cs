namespace WildQuarters.Protocol;

/// <summary>How often one feature's advert may be watched, and what it gives.</summary>
public class AdEventRules
{
    public const string TitleDataKey = "AdData_Android";

    public AdEventType AdEventType;

    /// <summary>0 switches the event off, and a negative number lifts the limit.</summary>
    public int LimitsPerDay;

    /// <summary>In hours.</summary>
    public float CoolDown;

    /// <summary>Each feature reads it in its own way.</summary>
    public string RewardData = "";
}
